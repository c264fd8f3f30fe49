using Quillora.Desktop.Windowing;
using SDL;
using SkiaSharp;
using static SDL.SDL_Keycode;

namespace Quillora.Tools.Tests.Desktop;

public sealed class WindowTests
{
    private const SDL_Keymod None = SDL_Keymod.SDL_KMOD_NONE,
        Alt = SDL_Keymod.SDL_KMOD_LALT,
        Control = SDL_Keymod.SDL_KMOD_LCTRL,
        Command = SDL_Keymod.SDL_KMOD_LGUI,
        Shift = SDL_Keymod.SDL_KMOD_LSHIFT;

    public static TheoryData<HostSystem, SDL_Keycode, SDL_Keymod, bool> Shortcuts =>
        new()
        {
            { HostSystem.Windows, SDLK_F11, None, true },
            { HostSystem.Linux, SDLK_F11, None, true },
            { HostSystem.Windows, SDLK_RETURN, Alt, true },
            { HostSystem.Linux, SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, true },
            // Enter alone is the game's, and so are the editor's shortcuts with Control.
            { HostSystem.Windows, SDLK_RETURN, None, false },
            { HostSystem.Windows, SDLK_RETURN, Alt | Control, false },
            { HostSystem.Linux, SDLK_F11, Shift, false },
            { HostSystem.MacOS, SDLK_F, Control | Command, true },
            { HostSystem.MacOS, SDLK_F, SDL_Keymod.SDL_KMOD_RCTRL | SDL_Keymod.SDL_KMOD_RGUI, true },
            { HostSystem.MacOS, SDLK_F, Command, false },
            { HostSystem.MacOS, SDLK_F, Control | Command | Shift, false },
            // A Mac's F11 shows the desktop, and Alt and Enter mean nothing there.
            { HostSystem.MacOS, SDLK_F11, None, false },
            { HostSystem.MacOS, SDLK_RETURN, Alt, false },
            { HostSystem.Windows, SDLK_F, Control | Command, false },
        };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void EachSystemHasItsOwnShortcutForFullScreen(
        HostSystem system,
        SDL_Keycode key,
        SDL_Keymod held,
        bool toggles
    ) => Assert.Equal(toggles, KeyMap.TogglesFullScreen(key, held, system));

    private static readonly SKRectI[] TwoScreens =
    [
        SKRectI.Create(0, 0, 1920, 1080),
        SKRectI.Create(1920, 0, 1280, 1024),
    ];

    [Theory]
    [InlineData(100, 50, true)] // on the first screen
    [InlineData(2200, 100, true)] // on the second
    [InlineData(1800, 100, true)] // across both, its title bar mostly on the first
    [InlineData(3300, 100, false)] // where a third screen was
    [InlineData(3150, 100, false)] // a sliver of its left edge on the second screen
    [InlineData(100, -25, false)] // its title bar above the top of every screen
    [InlineData(100, 1060, false)] // only its top 20 pixels show
    [InlineData(-300, 2000, false)]
    public void APlaceIsTakenOnlyWhereThePlayerCanTakeHoldOfTheWindow(int x, int y, bool taken) =>
        Assert.Equal(taken, new WindowPlace(SKRectI.Create(x, y, 540, 960), false).IsOnAnyScreen(TwoScreens));

    [Fact]
    public void APlaceReadsBackAsItWasKept()
    {
        var place = new WindowPlace(SKRectI.Create(-1200, 35, 600, 1000), true);
        Assert.Equal(place, WindowPlace.Parse(place.ToJson()));
        Assert.Contains("\"fullScreen\": true", place.ToJson(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"x\": 10, \"y\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 0, \"height\": 500}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": \"wide\", \"height\": 500}")]
    [InlineData("null")]
    public void ADamagedPlaceIsNotTaken(string text) => Assert.Null(WindowPlace.Parse(text));
}
