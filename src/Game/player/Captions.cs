using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Captions at the bottom of the screen for what is heard: voice lines (on unless the player switched
/// them off) and the sounds that matter (on when the player switched them on), in the current language.
/// A sound's caption comes from a <see cref="SoundCaption"/> on its source's object, else from
/// <see cref="clipCaptions"/> by the clip's name; a sound too faint to hear gets none. For a captioned
/// sound from something out of view, a faint arc at the screen's edge points the way it came from
/// (ahead at the top, behind at the bottom) and follows it as the player turns.
/// </summary>
public sealed class Captions : Behaviour
{
    /// <summary>A voice line quieter than this (after distance and master volume) gets no caption.</summary>
    public const float MinVoiceVolume = 0.02f;
    /// <summary>A sound quieter than this is not near enough to caption.</summary>
    public const float MinSoundVolume = 0.15f;
    /// <summary>Real seconds a caption stays at least; longer clips keep theirs a second past their end.</summary>
    public const float MinSeconds = 2.5f;

    private sealed class Line
    {
        public string Key = "";
        public string Text = "";
        public float Left;
    }

    /// <summary>Caption key and kind by clip name (the voice lines).</summary>
    public Dictionary<string, (string Key, CaptionKind Kind)> clipCaptions = new(StringComparer.Ordinal);
    /// <summary>The caption rows, bottom row first; each has a label (and may have a backing sized to it).</summary>
    public List<SceneObject> lineObjects = new();
    public List<Label> lineLabels = new();
    public List<ImageWidget?> lineBackings = new();
    /// <summary>The arc's object (filling the canvas) and its dots, centred on it.</summary>
    public SceneObject? arc;
    public List<ImageWidget> arcDots = new();
    /// <summary>Degrees the arc spans, centred on the sound's direction.</summary>
    public float arcSpread = 36f;
    /// <summary>Distance of the arc from the screen's edge, reference pixels.</summary>
    public float arcMargin = 26f;
    /// <summary>Real seconds the arc stays after a sound.</summary>
    public float arcSeconds = 2f;
    public Rgba arcColour = new(0.85f, 0.92f, 1f, 0.5f);
    /// <summary>Font sizes of the small, medium and large captions, reference pixels (the canvas is 720 high: 31 is 46 at 1080p).</summary>
    public float[] sizes = { 19f, 24f, 31f };
    /// <summary>Distance from the bottom of the canvas to the bottom row's middle.</summary>
    public float bottomOffset = 152f;
    public Rgba backingColour = new(0.02f, 0.03f, 0.06f, 1f);

    public static Captions? instance;

    private readonly List<Line> lines = new();
    private SoundSource? arcSource;
    private float arcLeft;

    /// <summary>The captions on the screen, oldest first.</summary>
    public IReadOnlyList<string> ShownTexts => lines.Select(l => l.Text).ToList();
    /// <summary>The arc points somewhere now.</summary>
    public bool ArcShown => arcLeft > 0f && arcSource != null;
    /// <summary>Where the arc points: degrees from straight ahead, turning right positive (±180 behind).</summary>
    public float ArcAngle { get; private set; }

    public override void Created()
    {
        instance = PublishSingleton(this, () => instance = null);
        var audio = Scene.System<AudioSystem>();
        if (audio != null) audio.SoundStarted += Heard;
        // A line for every row and one over (the oldest goes as a new one comes): captions come all through play.
        int rows = Math.Max(1, lineLabels.Count);
        lines.Capacity = rows + 1;
        for (int i = 0; i <= rows; i++) spareLines.Push(new Line());
    }

    /// <summary>A sound started somewhere in the scene: caption it if it has a caption, it is on, and it can be heard.</summary>
    public void Heard(SoundSource source, SoundClip clip, float volume)
    {
        if (!Enabled || Owner.IsGone || !FindCaption(source, clip, out var key, out var kind)) return;
        var store = Runtime.Store;
        bool on = kind == CaptionKind.Voice ? StoredKeys.VoiceCaptions.Read(store) != 0 : StoredKeys.SoundCaptions.Read(store) != 0;
        if (!on) return;
        var audio = Scene.System<AudioSystem>();
        float heard = audio?.Mix(source, volume).Volume ?? volume;
        if (heard < (kind == CaptionKind.Voice ? MinVoiceVolume : MinSoundVolume)) return;

        Show(key, Math.Max(MinSeconds, clip.Length + 1f));
        if (!source.Is2D && !InView(source.Owner.Position))
        {
            arcSource = source;
            arcLeft = arcSeconds;
            ArcAngle = DirectionOf(source.Owner.Position);
        }
    }

    private bool FindCaption(SoundSource source, SoundClip clip, out string key, out CaptionKind kind)
    {
        foreach (var c in source.Owner.Components)
        {
            if (c is not SoundCaption sc || (sc.source != null && sc.source != source) || sc.key.Length == 0) continue;
            key = sc.key;
            kind = sc.kind;
            return true;
        }
        if (clipCaptions.TryGetValue(clip.Name, out var entry))
        {
            (key, kind) = entry;
            return true;
        }
        key = "";
        kind = CaptionKind.Sound;
        return false;
    }

    /// <summary>Shows a caption for a while (the same caption again only keeps it longer).</summary>
    public void Show(string key, float seconds)
    {
        Line? line = null;
        foreach (var l in lines)
            if (l.Key == key) line = l;
        if (line == null)
        {
            line = spareLines.Count > 0 ? spareLines.Pop() : new Line();
            line.Key = key;
            line.Text = Localization.Find(key);
            line.Left = 0f;
            lines.Add(line);
            int rows = Math.Max(1, lineLabels.Count);
            while (lines.Count > rows) RemoveLineAt(0);
        }
        line.Left = Math.Max(line.Left, seconds);
    }

    /// <summary>Lines that went, for the next captions: sounds are captioned all through play.</summary>
    private readonly Stack<Line> spareLines = new();

    private void RemoveLineAt(int i)
    {
        spareLines.Push(lines[i]);
        lines.RemoveAt(i);
    }

    public override void Frame()
    {
        float dt = Runtime.Clock.RealDeltaTime;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            lines[i].Left -= dt;
            if (lines[i].Left <= 0f) RemoveLineAt(i);
        }
        ShowLines();
        UpdateArc(dt);
    }

    private void ShowLines()
    {
        var store = Runtime.Store;
        float size = sizes[Math.Clamp(StoredKeys.CaptionSize.Read(store, Runtime.Log), 0, sizes.Length - 1)];
        float backing = StoredKeys.CaptionBackground.Read(store, Runtime.Log);
        for (int row = 0; row < lineObjects.Count; row++)
        {
            // The newest caption sits on the bottom row.
            int i = lines.Count - 1 - row;
            bool used = i >= 0;
            lineObjects[row].SetShown(used);
            if (!used || row >= lineLabels.Count) continue;
            lineLabels[row].Text = lines[i].Text;
            lineLabels[row].FontSize = size;
            // Each row as tall as its size asks, stacked from the bottom.
            if (lineObjects[row].Get<ScreenRect>() is { } lineRect)
            {
                lineRect.Position = new Vector2(lineRect.Position.X, -bottomOffset - row * size * 1.8f);
                lineRect.Size = new Vector2(lineRect.Size.X, size * 1.6f);
            }
            var back = row < lineBackings.Count ? lineBackings[row] : null;
            if (back != null) back.Color = backingColour with { A = backing };
            var rect = back?.Rect;
            // No text measuring here: about half the font size per letter is close enough for a backing.
            if (rect != null) rect.Size = new Vector2(Math.Clamp(lines[i].Text.Length * size * 0.5f + 40f, 160f, 1180f), size * 1.6f);
        }
    }

    private void UpdateArc(float dt)
    {
        if (arcLeft > 0f) arcLeft -= dt;
        bool live = arcLeft > 0f && arcSource != null && !arcSource.Owner.IsGone && arcSource.Owner.Shown
                    && !InView(arcSource.Owner.Position);
        if (!live)
        {
            arcLeft = 0f;
            arcSource = null;
            arc?.Hide();
            return;
        }
        ArcAngle = DirectionOf(arcSource!.Owner.Position);
        arc?.Show();
        var canvas = Runtime.Screen.CanvasSize;
        float rx = canvas.X / 2f - arcMargin, ry = canvas.Y / 2f - arcMargin;
        float fade = Math.Clamp(arcLeft / 0.5f, 0f, 1f);
        int n = arcDots.Count;
        for (int i = 0; i < n; i++)
        {
            float u = n > 1 ? i / (float)(n - 1) * 2f - 1f : 0f;
            float a = (ArcAngle + u * arcSpread / 2f) * MathF.PI / 180f;
            var dot = arcDots[i];
            var rect = dot.Rect;
            if (rect != null) rect.Position = new Vector2(rx * MathF.Sin(a), -ry * MathF.Cos(a));
            dot.Color = arcColour with { A = arcColour.A * fade * (1f - 0.6f * MathF.Abs(u)) };
        }
    }

    /// <summary>Degrees from the listener's view to a point, turning right positive; 0 with no listener.</summary>
    public float DirectionOf(Vector3 point)
    {
        var listener = Scene.System<AudioSystem>()?.Listener;
        if (listener == null) return 0f;
        var d = point - listener.Position;
        var forward = listener.Forward with { Y = 0f };
        var right = listener.Right with { Y = 0f };
        return MathF.Atan2(Vector3.Dot(d, right), Vector3.Dot(d, forward)) * 180f / MathF.PI;
    }

    /// <summary>The point (raised to a body's middle) lies in front of the camera and on the screen.</summary>
    private bool InView(Vector3 point)
    {
        var ui = Scene.System<InterfaceSystem>();
        if (ui?.Camera == null) return true;
        var p = ui.WorldToScreen(point + new Vector3(0f, 1f, 0f));
        var canvas = ui.CanvasSize;
        return p.InFront && p.Position.X >= 0f && p.Position.Y >= 0f && p.Position.X <= canvas.X && p.Position.Y <= canvas.Y;
    }
}
