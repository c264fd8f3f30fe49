namespace Quillora.App.Layouts;

/// <summary>The owner of a recycling list.</summary>
public interface IEventDynamicScrollRect
{
    /// <summary>Refills an item that left the view for another index and returns the node to place, or null to stop.</summary>
    Node? GetReplaceObject(Node replaceObj, int index);
}

/// <summary>Shows a long list with a few items, moving each line that scrolls out of view to the other end.</summary>
public abstract class DynamicScrollRect : ScrollView
{
    private readonly LinkedList<Node> listObjects = [];
    private IEventDynamicScrollRect? eventObject;
    private int listMaxCount;
    private int eachLineCount;
    private int listStartIndex;
    private float ItemSize;
    private float ItemAnotherSize;
    private float viewListSize;

    /// <summary>Where the first column lies across the scroll axis.</summary>
    public float ItemAnotherOffset { get; set; }

    private float viewStartPosition => LineStart(listStartIndex);
    private float Distance => GetDimension(Content.AnchoredPosition) * ReverseOneOrMinusOne();
    private bool IsPastLastLine => Distance + GetViewSize() >= viewStartPosition + viewListSize;

    public void Init(
        IEventDynamicScrollRect _eventObject,
        List<Node> _listFirstObjects,
        int maxListCount,
        float _itemSize,
        float _itemSpacing,
        int _eachLineCount = 1,
        float _itemAnotherSize = 0,
        float _itemAnotherSpacing = 0,
        float _itemAnotherOffset = 0,
        float _addContentSize = 0
    )
    {
        (eventObject, listMaxCount, listStartIndex) = (_eventObject, maxListCount, 0);
        (eachLineCount, ItemAnotherOffset) = (Math.Max(_eachLineCount, 1), _itemAnotherOffset);
        (ItemSize, ItemAnotherSize) = (_itemSize + _itemSpacing, _itemAnotherSize + _itemAnotherSpacing);
        viewListSize = LineStart(_listFirstObjects.Count - 1) + ItemSize;

        var length = LineStart(listMaxCount - 1) + ItemSize + _addContentSize;
        Content.Size = GetVector(length) + Content.Size * GetReverseVector(1);
        Content.AnchoredPosition *= GetVector(1);

        listObjects.Clear();
        foreach (var (index, item) in _listFirstObjects.Index())
        {
            listObjects.AddLast(item);
            Place(item, index, _itemSpacing);
        }
    }

    public Node? GetFirstListItem() => listObjects.First?.Value;

    public void RemoveAllListObjects()
    {
        foreach (var item in listObjects)
            item.Destroy();
        listObjects.Clear();
    }

    protected abstract float GetDimension(Vector2 v);

    protected abstract Vector2 GetVector(float value);

    protected abstract Vector2 GetReverseVector(float value);

    /// <summary>The way along the axis in which later items lie.</summary>
    protected abstract int OneOrMinusOne();

    protected int ReverseOneOrMinusOne() => -OneOrMinusOne();

    protected float GetViewSize() => GetDimension(Node.Size);

    protected override void OnUpdate()
    {
        if (listObjects.Count == 0 || GetDimension(Content.Size) == 0)
            return;
        if (IsPastLastLine)
        {
            while (MoveLine(forward: true) && IsPastLastLine) { }
        }
        else if (Distance <= viewStartPosition + ItemSize && !WouldBareTheEnd)
        {
            while (MoveLine(forward: false) && Distance <= viewStartPosition) { }
        }
    }

    // With few items, taking a line from the end would send it straight back in the next frame, for ever.
    private bool WouldBareTheEnd =>
        Distance > viewStartPosition && Distance + GetViewSize() >= viewStartPosition + viewListSize - ItemSize;

    private float LineStart(int index) => index / eachLineCount * ItemSize;

    private bool MoveLine(bool forward)
    {
        do
        {
            if (!MoveItem(forward))
                return false;
        } while (listStartIndex % eachLineCount != 0);
        return true;
    }

    private bool MoveItem(bool forward)
    {
        var index = forward ? listStartIndex + listObjects.Count : listStartIndex - 1;
        var slot = forward ? listObjects.First! : listObjects.Last!;
        if (index < 0 || index >= listMaxCount || eventObject!.GetReplaceObject(slot.Value, index) is not { } item)
            return false;

        listObjects.Remove(slot);
        slot.Value = item;
        if (forward)
            listObjects.AddLast(slot);
        else
            listObjects.AddFirst(slot);
        listStartIndex += forward ? 1 : -1;
        item.SiblingIndex = forward ? int.MaxValue : 0;
        Place(item, index, lead: 0);
        return true;
    }

    private void Place(Node item, int index, float lead) =>
        item.AnchoredPosition =
            GetVector(OneOrMinusOne() * (lead + LineStart(index)))
            + GetReverseVector(ItemAnotherOffset + ItemAnotherSize * (index % eachLineCount));
}

/// <summary>A recycling list that runs downward from the top of its content.</summary>
public sealed class DynamicScrollRectVertical : DynamicScrollRect
{
    protected override float GetDimension(Vector2 v) => v.Y;

    protected override Vector2 GetVector(float value) => new(0, value);

    protected override Vector2 GetReverseVector(float value) => new(value, 0);

    protected override int OneOrMinusOne() => -1;
}

/// <summary>A recycling list that runs to the right from the left edge of its content.</summary>
public sealed class DynamicScrollRectHorizontal : DynamicScrollRect
{
    public DynamicScrollRectHorizontal() => (Horizontal, Vertical) = (true, false);

    protected override float GetDimension(Vector2 v) => v.X;

    protected override Vector2 GetVector(float value) => new(value, 0);

    protected override Vector2 GetReverseVector(float value) => new(0, value);

    protected override int OneOrMinusOne() => 1;
}
