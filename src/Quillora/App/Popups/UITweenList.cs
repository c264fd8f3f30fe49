namespace Quillora.App.Popups;

/// <summary>Tweeners that rest at their beginning until a popup opens or closes. Put it on the popup's own node.</summary>
public sealed class UITweenList : Component
{
    public List<Tweener> m_listTweenOpen = [];
    public List<Tweener> m_listTweenClose = [];

    public void PlayTweenListOpen() => Rewind(m_listTweenOpen, play: true);

    public void PlayTweenListClose() => Rewind(m_listTweenClose, play: true);

    protected override void OnCreate()
    {
        // The earliest is rewound last, so it decides how a property shared by several looks at rest.
        m_listTweenOpen = [.. m_listTweenOpen.OrderByDescending(tween => tween.Delay)];
        m_listTweenClose = [.. m_listTweenClose.OrderByDescending(tween => tween.Delay)];
        Rewind(m_listTweenOpen, play: false);
        Rewind(m_listTweenClose, play: false);
    }

    private static void Rewind(List<Tweener> tweens, bool play)
    {
        foreach (var tween in tweens)
        {
            tween.ResetToBeginning();
            tween.Enabled = play;
        }
    }
}

/// <summary>Plays several tween lists as one.</summary>
public sealed class UITweenListPlayer : Component
{
    public UITweenList[] arrUITweenList = [];

    public void PlayTweenListOpen() => Array.ForEach(arrUITweenList, list => list.PlayTweenListOpen());

    public void PlayTweenListClose() => Array.ForEach(arrUITweenList, list => list.PlayTweenListClose());
}
