namespace tobrinth.ql.maptool;

/// <summary>
/// The shape of the next moving area: which way it slides, how far, and its size. Each size has a drop-down and a
/// slider that follow each other.
/// </summary>
public sealed class MapToolMainMenuSlotSubMenuMoving
{
    public const int MostCells = 8;
    public const int MostSize = 9;

    public MovingDirection direction = MovingDirection.Right;
    public int movingCount = 2;
    public int sizeWidth = 2;
    public int sizeHeight = 2;

    /// <summary>One toggle per direction, in the order of <see cref="MovingDirection"/>.</summary>
    public readonly Toggle?[] ToggleDirection = new Toggle?[4];
    public Slider? SliderMovingCount;
    public Label? TextMovingCount;
    public Dropdown? DropdownSizeWidth;
    public Dropdown? DropdownSizeHeight;
    public Slider? SliderSizeWidth;
    public Slider? SliderSizeHeight;

    /// <summary>Shows the current direction, count and sizes on the controls.</summary>
    public void Start()
    {
        ToggleDirection[(int)direction]?.SetSilently(true);
        SliderMovingCount?.SetSilently(movingCount);
        TextMovingCount?.Text = LevelText.Of(movingCount);
        DropdownSizeWidth?.SetSilently(sizeWidth - 1);
        DropdownSizeHeight?.SetSilently(sizeHeight - 1);
        SliderSizeWidth?.SetSilently(sizeWidth);
        SliderSizeHeight?.SetSilently(sizeHeight);
    }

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
        TextMovingCount?.Text = LevelText.Of(movingCount);
        Refresh();
    }

    public void OnChangedDropdownSizeWidth(int index)
    {
        sizeWidth = index + 1;
        SliderSizeWidth?.SetSilently(sizeWidth);
        Refresh();
    }

    public void OnSliderSizeWidth(float value)
    {
        sizeWidth = (int)value;
        DropdownSizeWidth?.SetSilently(sizeWidth - 1);
        Refresh();
    }

    public void OnChangedDropdownSizeHeight(int index)
    {
        sizeHeight = index + 1;
        SliderSizeHeight?.SetSilently(sizeHeight);
        Refresh();
    }

    public void OnSliderSizeHeight(float value)
    {
        sizeHeight = (int)value;
        DropdownSizeHeight?.SetSilently(sizeHeight - 1);
        Refresh();
    }

    public static void Refresh() => MapToolManager.Instance.ShowEnableMovingButton();
}

/// <summary>The shape of the next turning area: its side, on a drop-down and a slider that follow each other, and which way it turns.</summary>
public sealed class MapToolMainMenuSlotSubMenuRotation
{
    public const int LeastSize = 2;
    public const int MostSize = 9;

    public int size = 2;
    public bool isClockwise = true;

    public Toggle? ToggleClockwise;
    public Dropdown? DropdownSizeWidth;
    public Slider? SliderSizeWidth;

    /// <summary>Shows the current size and turning sense on the controls.</summary>
    public void Start()
    {
        ToggleClockwise?.SetSilently(isClockwise);
        DropdownSizeWidth?.SetSilently(size - LeastSize);
        SliderSizeWidth?.SetSilently(size);
    }

    public void OnChangedDirection(bool changed) => isClockwise = changed;

    public void OnChangedDropdownSizeWidth(int index)
    {
        size = index + LeastSize;
        SliderSizeWidth?.SetSilently(size);
        Refresh();
    }

    public void OnSliderSizeWidth(float value)
    {
        size = (int)value;
        DropdownSizeWidth?.SetSilently(size - LeastSize);
        Refresh();
    }

    public static void Refresh() => MapToolManager.Instance.ShowEnableRotationButton();
}

/// <summary>The Blocks tab: the pastry bag opens the two numbers that it is placed with.</summary>
public sealed class MapToolSelectObjectObstacle() : MapToolSelectObject(MapToolMainMenu.MenuType.Obstacle)
{
    public const string PastryBagKey = "O6";

    public readonly TextField?[] InputFieldParams = new TextField?[2];

    /// <summary>The pastry bag's two fields, under their titles.</summary>
    public Node? MapToolSubParamList;

    public override void SelectItem(string selectedItem)
    {
        base.SelectItem(selectedItem);
        SetSubList(selectedItem);
    }

    /// <summary>Opens the list that belongs to the picked obstacle; picked again, or another, it folds away.</summary>
    public void SetSubList(string obsKey) =>
        MapToolSubParamList?.Active = obsKey == PastryBagKey && !MapToolSubParamList.Active;

    /// <summary>Turns between the bag's shots and how much chocolate each shot lays; empty fields give 0.</summary>
    public (int TurnCount, int NumCount) PastryBagParameters =>
        (InputFieldParams[0]?.Number ?? 0, InputFieldParams[1]?.Number ?? 0);
}

/// <summary>
/// The sliding option panel: it starts the editor's table load, shows the build and copies one level's boards onto
/// another, which counts only once saved. Its toggle tucks it away, as it starts on a 4:3 screen, where room is short.
/// </summary>
public sealed class MapToolOptionMenu
{
    public const float SlideSeconds = 0.5f;

    public int clipBoardCopyLevel;
    public Node? ViewPanel;
    public Toggle? ToggleShowButton;
    public Label? TextBuildNumber;
    public Button? ButtonLevelPaste;

    /// <summary>The panel's x while shown, and while tucked away out of its frame.</summary>
    public float ShownX;
    public float HiddenX;

    private Tween? sliding;

    /// <summary>True for a screen of exactly 4:3 and for a tablet of that family.</summary>
    public static bool IsSquareScreen => Display.Size.Y / Display.Size.X == 0.75f || PlayerDataManager.Instance.IsIPad;

    /// <summary>Places the panel for the screen, shows the build and loads the level tables.</summary>
    public void Start(MapToolManager editor)
    {
        bool isShown = !IsSquareScreen;
        ToggleShowButton?.SetSilently(isShown);
        if (ViewPanel is not null)
            ViewPanel.AnchoredPosition = ViewPanel.AnchoredPosition.WithX(isShown ? ShownX : HiddenX);
        ViewPanel?.Active = isShown;
        TextBuildNumber?.Text = BuildNumber.GetSVNRevision() is { Length: > 0 } revision
            ? Kit.Text("EDITOR_BUILD", revision)
            : Kit.Text("EDITOR_BUILD_LOCAL");
        editor.CurrentSelectEpisodeIndex = editor.topMenu.SelectedEpisode;
        editor.CurrentSelectLevelIndex = editor.topMenu.DropDownLevel?.Value ?? 0;
        MapData.MaxEpisode = 0;
        editor.WaitLoadData();
    }

    /// <summary>Slides the panel out of its frame, or back in.</summary>
    public void OnPressShowButton(bool changed)
    {
        if (ViewPanel is not { } panel)
            return;
        sliding?.Kill();
        panel.Active = true;
        var slide = sliding = panel.TweenAnchoredX(changed ? ShownX : HiddenX, SlideSeconds).Ease(Ease.OutCubic);
        // Tucked away, its buttons take no clicks.
        if (!changed)
            slide.OnComplete(() => panel.Active = false);
    }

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
