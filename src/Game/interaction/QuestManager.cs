using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The quest giver: greets the player, then asks in turn for ten pies, three droppings and the key, and
/// pays one coin of the level for each. Every use after the greeting shows the current task before
/// testing it; a completed task hides them all until the next use.
/// </summary>
public sealed class QuestManager : Interactive
{
    /// <summary>Pies the first task asks for.</summary>
    public const int PiesWanted = 10;
    /// <summary>Droppings the second task asks for.</summary>
    public const int DroppingsWanted = 3;
    /// <summary>The step after the last task.</summary>
    public const int AllDone = 4;

    /// <summary>One world object per task index 0..3, shown while that task is current.</summary>
    internal List<SceneObject?> quests = new();
    /// <summary>One screen panel per task index 0..3, shown alike.</summary>
    internal List<SceneObject?> questsUI = new();
    /// <summary>Plays the quest giver's lines.</summary>
    internal SoundSource? aud;
    /// <summary>The greeting (0) and the reminder of tasks 1 to 3.</summary>
    internal List<SoundClip?> clips = new();
    /// <summary>Played when a task is completed.</summary>
    internal SoundClip? complete;
    /// <summary>0 not yet talked to; 1 pies; 2 droppings; 3 key; 4 all done.</summary>
    internal int quest_index;
    /// <summary>Droppings made so far.</summary>
    public int govyashki;
    /// <summary>Shows <see cref="govyashki"/>.</summary>
    internal Label? txt_gov;
    /// <summary>The key has been found (the key trigger sets it).</summary>
    public bool key;

    /// <summary>Subtitles of the lines: what each clip says (text keys, by clip index) and what the completion says.</summary>
    internal Subtitle? subtitle;
    internal List<string> clipKeys = new();
    internal string completeKey = "";

    public static QuestManager? instance;

    /// <summary>The current step (0 to 4).</summary>
    public int QuestIndex => quest_index;

    /// <summary>The last task whose panel a talk has shown (0 before any): a step is told once this reaches it.</summary>
    public int TaskGiven { get; private set; }

    /// <summary>The current task has been told and not yet completed.</summary>
    public bool TaskOpen => quest_index is >= 1 and < AllDone && TaskGiven == quest_index;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void Interact()
    {
        switch (quest_index)
        {
            case 0:
                quest_index = 1;
                // The "talk to him" panel has served: the objective line says what comes next.
                questClose();
                PlayLine(0);
                break;
            case 1:
                questUpdate();
                var inventory = InventoryScript.instance;
                if (inventory == null || inventory.counts[ItemIndices.Pie] < PiesWanted)
                {
                    PlayLine(1);
                    break;
                }
                quest_index = 2;
                GameController.instance?.addMoney();
                inventory.Take(ItemIndices.Pie, PiesWanted);
                Complete();
                break;
            case 2:
                questUpdate();
                if (govyashki < DroppingsWanted)
                {
                    PlayLine(2);
                    break;
                }
                quest_index = 3;
                GameController.instance?.addMoney();
                Complete();
                break;
            case 3:
                questUpdate();
                if (!key)
                {
                    PlayLine(3);
                    break;
                }
                quest_index = AllDone;
                GameController.instance?.addMoney();
                Complete();
                break;
        }
    }

    /// <summary>One more dropping (the dropping spots call it).</summary>
    public void addGov()
    {
        govyashki += 1;
        if (txt_gov != null) txt_gov.Text = govyashki.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the current task's objects and panel (and hides the others).</summary>
    public void questUpdate()
    {
        questClose();
        TaskGiven = Math.Max(TaskGiven, quest_index);
        At(quests, quest_index)?.Show();
        At(questsUI, quest_index)?.Show();
    }

    /// <summary>Hides every task object and panel.</summary>
    public void questClose()
    {
        foreach (var o in quests) o?.Hide();
        foreach (var o in questsUI) o?.Hide();
    }

    private void Complete()
    {
        Play(complete);
        if (completeKey.Length > 0) subtitle?.Say(completeKey);
        questClose();
    }

    private void PlayLine(int index)
    {
        Play(index < clips.Count ? clips[index] : null);
        if (index < clipKeys.Count && clipKeys[index].Length > 0) subtitle?.Say(clipKeys[index]);
    }

    private void Play(SoundClip? clip)
    {
        if (aud == null || clip == null) return;
        aud.Clip = clip;
        aud.Play();
    }

    private static SceneObject? At(List<SceneObject?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}
