using HungryFrost.Desktop;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>
/// A scene asked for in play (the menu's Play button, a restart) shows the loading view for the frame
/// that built it and the frame of its first step, then the scene itself; a scene loaded before the
/// first frame (the start, the benches) is drawn at once. The view's word is there in both languages.
/// </summary>
public sealed class LoadingViewWindowTests
{
    [SkippableTheory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void The_story_asked_for_from_the_menu_shows_two_frames_of_the_loading_view_and_then_itself(SystemLanguage language)
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "No display: run the window tests under xvfb-run -a.");
        using var rig = new WindowRig("loading view", new HeadlessAppServices(language));
        rig.Runtime.LoadNow(SceneIndices.Menu);
        rig.Draw(1);
        Assert.False(rig.Frame.ShowedLoadingView);

        SceneSwitch.Load(rig.Runtime, SceneIndices.Story);
        var shown = new List<bool>();
        WindowPixels first = null!;
        for (int i = 0; i < 3; i++)
        {
            var pixels = rig.Draw(1);
            if (i == 0) first = pixels;
            shown.Add(rig.Frame.ShowedLoadingView);
        }
        Assert.Equal(SceneIndices.Story, rig.Runtime.Scene.BuildIndex);
        Assert.Equal(new[] { true, true, false }, shown);

        // The night's dark with light letters in the middle band, and nothing else.
        int lit = 0, middle = 0;
        for (int y = 0; y < first.Height; y++)
        for (int x = 0; x < first.Width; x++)
        {
            var c = first.At(x, y);
            if (c.R + c.G + c.B < 120) continue;
            lit++;
            if (y > first.Height * 0.44f && y < first.Height * 0.56f) middle++;
        }
        Assert.True(lit > 200, $"{lit} lit pixels: the word is drawn");
        Assert.Equal(lit, middle);
        Assert.DoesNotContain(rig.Log.Recent, l => l.Contains("loading.title"));

        rig.Runtime.LoadNow(SceneIndices.Story);
        rig.Draw(1);
        Assert.False(rig.Frame.ShowedLoadingView);
    }
}
