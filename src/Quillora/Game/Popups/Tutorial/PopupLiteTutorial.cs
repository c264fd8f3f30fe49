using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups.Tutorial;

/// <summary>One page that explains a mechanic, with a little board that plays it over and over.</summary>
[PopupFor(PopupType.PopupLiteTutorial)]
public sealed class PopupLiteTutorial : Popup
{
    private readonly Stack<int> pagesBeneath = [];
    private int? page;
    private DialogFrame frame = null!;
    private LessonBoard board = null!;
    private Label TextTutorialDesc = null!;

    private const string SeenKeyHeader = "LiteTutorialSeen_";

    /// <summary>
    /// Opens a page the first time its level starts. A page once shown counts as seen, so a retry after a loss goes
    /// straight back to the board.
    /// </summary>
    public static void OpenUnlessSeen(int tutorialIndex)
    {
        var seenKey = SeenKeyHeader + (tutorialIndex + 1);
        if (Prefs.GetBool(seenKey))
            return;
        if (
            PopupManager.Instance.Open(PopupType.PopupLiteTutorial, enableBackCloseButton: false)
            is not PopupLiteTutorial popup
        )
            return;
        popup.SetData(tutorialIndex);
        Prefs.SetBool(seenKey, true);
    }

    /// <summary>The pages that a level opens with, in the order they are opened.</summary>
    public static IEnumerable<int> PagesOf(int level)
    {
        if (ServerDataTable.Instance.GetTutorialIndex(level) is var tutorial and not -1)
            yield return tutorial;
        if (level == 3)
            yield return 7;
    }

    /// <summary>Whether a level will open with a page not seen yet.</summary>
    public static bool IsDueOn(int level) => PagesOf(level).Any(index => !Prefs.GetBool(SeenKeyHeader + (index + 1)));

    /// <summary>A level may have two pages: the later one is shown first, and closing it brings back the earlier.</summary>
    public void SetData(int tutorialIndex)
    {
        if (tutorialIndex < 0 || tutorialIndex >= Lessons.All.Length || tutorialIndex == page)
            return;

        if (page is { } covered)
            pagesBeneath.Push(covered);
        Show(tutorialIndex);
    }

    public override void OnEventClose()
    {
        if (!pagesBeneath.TryPop(out var earlier))
        {
            base.OnEventClose();
            return;
        }

        SoundSFX.Play(SFXIndex.ButtonClick);
        Show(earlier);
    }

    protected override Node Layout() =>
        Dialog(
                "",
                OnEventClose,
                Panes(
                    Column(LessonBoard.Build(out board)),
                    Column(Body().Into(out TextTutorialDesc), Button(Tone.Go, Text("TUTORIAL_GOT_IT"), OnEventClose))
                )
            )
            .Into(out frame);

    private void Show(int index)
    {
        page = index;
        frame.Title.Text = Text($"TUTORIAL_TITLE_{index + 1}");
        TextTutorialDesc.Text = Text($"TUTORIAL_DESC_{index + 1}");
        board.Play(Lessons.All[index]);
    }
}
