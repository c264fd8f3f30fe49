namespace tobrinth.ql.maptool;

/// <summary>The shape of the next moving area: which way it slides, how far, and its size.</summary>
public sealed class MapToolMainMenuSlotSubMenuMoving
{
    public const int MostCells = 8;

    public MovingDirection direction = MovingDirection.Right;
    public int movingCount = 2;
    public int sizeWidth = 2;
    public int sizeHeight = 2;

    public void OnChangedDirection(int index, bool isOn)
    {
        if (!isOn)
            return;
        direction = (MovingDirection)index;
        Refresh();
    }

    public void OnSliderMovingCount(float value)
    {
        movingCount = (int)value;
        Refresh();
    }

    public void OnSliderSizeWidth(float value)
    {
        sizeWidth = (int)value;
        Refresh();
    }

    public void OnSliderSizeHeight(float value)
    {
        sizeHeight = (int)value;
        Refresh();
    }

    public static void Refresh() => MapToolManager.Instance.ShowEnableMovingButton();
}

/// <summary>The shape of the next turning area: its side and which way it turns.</summary>
public sealed class MapToolMainMenuSlotSubMenuRotation
{
    public const int LeastSize = 2;
    public const int MostSize = 9;

    public int size = 2;
    public bool isClockwise = true;

    public void OnChangedDirection(bool changed) => isClockwise = changed;

    public void OnSliderSizeWidth(float value)
    {
        size = (int)value;
        Refresh();
    }

    public static void Refresh() => MapToolManager.Instance.ShowEnableRotationButton();
}

/// <summary>The Obstacle tab's extras: the two numbers that a pastry bag is placed with.</summary>
public sealed class MapToolSelectObjectObstacle
{
    public readonly TextField?[] InputFieldParams = new TextField?[2];

    /// <summary>Turns between the bag's shots and how much chocolate each shot lays; empty fields give 0.</summary>
    public (int TurnCount, int NumCount) PastryBagParameters =>
        (InputFieldParams[0]?.Number ?? 0, InputFieldParams[1]?.Number ?? 0);
}

/// <summary>The option panel: copying one level's boards onto another, which counts only once saved.</summary>
public sealed class MapToolOptionMenu
{
    public int clipBoardCopyLevel;
    public Button? ButtonLevelPaste;

    public void OnPressLevelCopy()
    {
        if (!MapToolManager.HasLevel || MapData.main.gid <= 0)
            return;
        clipBoardCopyLevel = MapData.main.gid;
        ButtonLevelPaste?.Interactable = true;
        MapToolManager.Instance.SetMessageLog(
            string.Format(CultureInfo.InvariantCulture, "{0} 레벨을 클립보드에 복사하였습니다.", clipBoardCopyLevel)
        );
    }

    public void OnPressLevelPaste()
    {
        if (
            clipBoardCopyLevel <= 0
            || !MapToolManager.HasLevel
            || !MapData.dicServerGameData.ContainsKey(MapData.main.gid)
        )
            return;
        MapData.CopyAndPasteGameData(MapData.main.gid, clipBoardCopyLevel);
        MapToolManager.Instance.SetMessageLog(
            string.Format(CultureInfo.InvariantCulture, "{0} 레벨의 맵을 현재 맵에 복사하였습니다.", clipBoardCopyLevel)
        );
    }
}
