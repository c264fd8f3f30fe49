/*
 * Tests the general popups as a player meets them: messages, rewards, rating, settings and the
 * change of lobby. Each test starts in the lobby, opens a popup, clicks by node name or screen
 * point, and then checks the texts, the saved values or the addresses handed to the system. Popups
 * form a stack, so closing one brings back the one below. Opening needs time before some buttons
 * can be used, which is why tests step the clock before they click.
 */
namespace Quillora.Tests.App.Ui;

public sealed class GeneralPopupTests : InterfaceStory
{
    [Fact]
    public void AMessageKeepsItsOwnTextsWhereItIsGivenNoneAndReportsTheAnswer()
    {
        StartInLobby();
        // The answers are appended, so a callback that ran twice would show as "nono".
        var answer = "";
        var popup = Popups.OpenCommonCustomPopup(
            PopupType.PopupCommonCustom,
            "",
            "Which?",
            "This",
            "",
            null,
            () => answer += "yes",
            () => answer += "no"
        )!;
        // The empty title and the empty second button fall back to the popup's own "Are you sure?"
        // and "No", while the given texts replace theirs.
        Assert.Equal(["Which?", "No", "This", "Are you sure?"], TextsIn(popup.Node));
        StepSeconds(1);
        Click("OnEventNegative");
        Assert.Equal(("no", false), (answer, Popups.IsOpenPopupNow()));
    }

    /// <summary>
    /// Counts up to 5 make that many rewards of 1, 2, 3 and so on; a larger count makes one reward
    /// of that amount. Two doubled rewards therefore read "x 2,x 4", and of five only the first
    /// three are shown.
    /// </summary>
    [Theory]
    [InlineData(1, false, "x 1")]
    [InlineData(2, true, "x 2,x 4")]
    [InlineData(5, false, "x 1,x 2,x 3")]
    [InlineData(1200, false, "x 1,200")]
    public void RewardsStandCentredAndAtMostThree(int count, bool isDoubled, string amounts)
    {
        StartInLobby();
        // A large amount is one reward of that many, grouped like every other count in the game.
        var data = (count > 5 ? [count] : Enumerable.Range(1, count))
            .Select(n => new RewardItemData(ServerItemIndex.BoosterHammer, n))
            .ToList();
        var popup = Open<PopupRewardItems>(PopupType.PopupRewardItems, popup => popup.SetData(data, isDoubled));
        var labels = Find("Slots").FindAllBelow<Label>();
        Assert.Equal(amounts, string.Join(',', labels.Select(label => label.Text)));
        // 360 is the middle of a window 720 wide; the labels' average must lie there however many
        // slots are filled.
        Assert.Equal(360, labels.Average(label => ScreenPointOf(label.Node).X), 1.0);
        // RewardCount keeps the amount before doubling: in the doubled case it is 1 while the
        // label says "x 2".
        Assert.Equal(data[0].value, popup.RewardCount[0]);
    }

    [Fact]
    public void WithAnAdOnOfferTheClaimComesLateAndReleasesTheCounter()
    {
        StartInLobby();
        Open<PopupRewardItems>(
            PopupType.PopupRewardItems,
            popup => popup.SetData(ServerItemIndex.BoosterHammer, 1, true)
        );
        UIManager.holdOnUpdateCoin = true;
        // The claim button is still missing after 0.9 s and has to be ready within the next 0.6 s,
        // so it appears between 0.9 and 1.5 s.
        StepSeconds(0.9);
        Assert.Null(TryFind("OnPressClaim"));
        ClickWhenReady("OnPressClaim", 0.6);
        // Claiming must both close the popup and clear the flag raised above, or the coin counter
        // would stay held.
        Assert.False(Popups.IsOpenPopupNow() || UIManager.holdOnUpdateCoin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACombinationWithoutACloseButtonIgnoresTheBlockerToo(bool canClose)
    {
        StartInLobby();
        // Puts the small popup defined below in the place of PopupComingSoon, so it opens through
        // the usual popup list.
        Popups.m_PopupList.Register(PopupType.PopupComingSoon, () => new Combination());
        var popup = Open<Combination>(
            PopupType.PopupComingSoon,
            popup => (popup.showCloseButton, popup.strTitle, popup.strDesc) = (canClose, "Title", "Words")
        );
        Assert.Equal(["Words", "Title"], TextsIn(popup.Node));
        Assert.Equal(canClose, popup.Node.Find("Close")!.Active);
        // Another popup is opened on top and closed again, so the blocker has to serve the lower
        // popup once more and follow its rule.
        Open<Popup>(PopupType.PopupCommonInfo).CloseSelf();
        // A point at the left edge of the window, beside the panel, so the click meets the
        // blocker.
        Click(new Vector2(10, 640));
        Assert.Equal(canClose, popup.IsClosed);
    }

    [Fact]
    public void RatingOpensTheStoreAndIsRemembered()
    {
        StartInLobby();
        Open<PopupReview>(PopupType.PopupReview);
        Click("OnPressRate");
        Assert.True(Prefs.GetBool("GoStore"));
        // Single also demands that exactly one address was opened.
        Assert.EndsWith(
            "details?id=" + FrellGameSettings.BundleName,
            Assert.Single(OpenedAddresses),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void SoundSwitchesActAtOnceAndShowTheirStateNextTime()
    {
        StartInLobby();
        OpenSettings(UIOptionButton.OptionMenuType.Lobby);
        // Started before the switch is used, to show that turning effects off stops a sound
        // already playing and not just later ones.
        var playing = SoundSFX.Play(SFXIndex.DailyBonusGet)!;
        Click("OnToggleSoundEffectButton");
        Click("OnToggleSoundBGMButton");
        Assert.Equal((false, true, 0f), (playing.IsPlaying, Sounds.EffectsMuted, Sounds.MusicVolume));

        Press(Key.Escape);
        OpenSettings(UIOptionButton.OptionMenuType.Game);
        Assert.Null(TryFind("OnPressTitle"));
        Assert.NotNull(TryFind("OnPressGameQuit"));
        // The music is off at this point, so one click turns it on only if the reopened popup took
        // up the saved state. The effects are not touched and stay off.
        Click("OnToggleSoundBGMButton");
        Assert.Equal((true, false, 1f), (Player.IsOnSoundBGM, Player.IsOnSoundEffect, Sounds.MusicVolume));
    }

    [Fact]
    public void TheSupportMailIsEscapedAndANewPlayerCannotSwitchLobbies()
    {
        StartInLobby();
        OpenSettings(UIOptionButton.OptionMenuType.Lobby);
        Assert.Null(TryFind("Use the classic lobby"));
        Click("OnPressCSMail");
        var address = Assert.Single(OpenedAddresses);
        // The body may hold no raw space, plus or ampersand: an ampersand would begin a new field
        // and cut the text short.
        Assert.Matches(@"^mailto:[^?]+\?subject=%5BQuillora%5D&body=Thank%20you[^ +&]+$", address);
        // The device id is looked for after unescaping, since escaping may have changed its
        // characters.
        Assert.Contains(PlayerDataManager.GetDeviceID(), Uri.UnescapeDataString(address), StringComparison.Ordinal);
    }

    // A machine without a browser or a mail program used to take the press without a word.
    [Theory]
    [InlineData("OnPressHelpShiftFAQ", false)]
    [InlineData("OnPressCSMail", true)]
    public void AnAddressTheSystemCannotOpenIsShownToCopy(string button, bool isMail)
    {
        OpensAddresses = false;
        StartInLobby();
        OpenSettings(UIOptionButton.OptionMenuType.Lobby);
        Click(button);
        StepSeconds(1);

        // What is shown for a mail is the bare address, without the scheme, subject and body that
        // the opened link carries.
        var shown = isMail ? FrellGameSettings.Text("supportMail") : ServerDataTable.Instance.faqCsUrl;
        Assert.StartsWith(isMail ? "mailto:" + shown : shown, Assert.Single(OpenedAddresses), StringComparison.Ordinal);
        var message = Assert.IsType<PopupCommonCustom>(Popups.CurrentPopup);
        Assert.Contains(
            message.Node.FindAllBelow<Label>(),
            label => label.Text.EndsWith("\n" + shown, StringComparison.Ordinal)
        );
        var copied = "";
        // Takes the place of the clipboard writer, so the copied text can be compared without
        // touching the system's clipboard.
        InputHost.WriteClipboard = text => copied = text;
        Click("OnEventOK");
        Assert.Equal(shown, copied);
        // Closing the message must lead back to the settings, which stayed open below it.
        Assert.IsType<PopupSetting>(Popups.CurrentPopup);
    }

    [Fact]
    public void AnOlderPlayerMayStayOrSwitchAndSwitchBack()
    {
        StartInLobby(isOldPlayer: true);
        Open<Popup>(PopupType.PopupNewLobbyMessage);
        Click("OnPressKeep");
        // Keeping the lobby closes the message and does not count as a switch.
        Assert.Equal((0, false), (Player.GetSwichUICnt(), Popups.IsOpenPopupNow()));

        Open<Popup>(PopupType.PopupNewLobbyMessage);
        ChooseLobby("OnPressTry");
        // Each real change adds one to the count and swaps the type: "b" with 1 here, then "a"
        // with 2 after going back.
        Assert.Equal(("b", 1), (Player.adtest_type, Player.GetSwichUICnt()));

        OpenSettings(UIOptionButton.OptionMenuType.Lobby);
        Assert.Null(TryFind("Try the new lobby"));
        ChooseLobby("Use the classic lobby");
        Assert.Equal(("a", 2), (Prefs.GetString("AbTestType"), Player.GetSwichUICnt()));
    }

    /// <summary>
    /// Clicks and waits until the new scene is loaded. The comparison proves that a scene change
    /// really took place, as the wait would also end at once if none had begun. Closing all popups
    /// leaves a clean start for the next step.
    /// </summary>
    private void ChooseLobby(string button)
    {
        var before = SceneControlManager.Instance.CurrentScene;
        Click(button);
        StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
        Assert.NotSame(before, SceneControlManager.Instance.CurrentScene);
        Popups.CloseAllPopup();
    }

    /// <summary>
    /// Opens the settings through the same button class as the game, with the menu type that
    /// decides which entries appear, and gives them a second before they are used.
    /// </summary>
    private void OpenSettings(UIOptionButton.OptionMenuType where)
    {
        new UIOptionButton(where).OnPressMainButton();
        StepSeconds(1);
    }

    /// <summary>
    /// Adds only a description label. The title, the close button and the rule for the blocker come
    /// from the base class, which is what the test is about; the label must go into TextDesc for
    /// the base to fill it.
    /// </summary>
    private sealed class Combination : PopupCombination
    {
        protected override Node Layout() => Kit.Column(Kit.Body().Into<Label>(out TextDesc));
    }
}
