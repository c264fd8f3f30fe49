/*
 * Checks the choice of data folder and language for Windows, macOS and Linux on whatever machine
 * runs the tests. The system, the environment lookup, the home folder and the system's own
 * language are all passed in, so nothing is read from the real machine. The last test feeds the
 * chosen locale on to the game's own parsing of language and country.
 */
using Quillora.Desktop;

namespace Quillora.Tools.Tests.Desktop;

/// <summary>What each system's conventions choose, given that system and its environment.</summary>
public sealed class SystemConventionsTests
{
    /// <summary>
    /// Each system heeds only its own variables: macOS ignores XDG_DATA_HOME and Linux ignores
    /// LOCALAPPDATA. A closing separator is not doubled, and a relative XDG_DATA_HOME such as
    /// "data" is passed over for the default under HOME.
    /// </summary>
    [Theory]
    [InlineData(
        HostSystem.Windows,
        "LOCALAPPDATA=C:\\Users\\ana\\AppData\\Local",
        @"C:\Users\ana\AppData\Local\Quillora"
    )]
    [InlineData(HostSystem.Windows, "LOCALAPPDATA=D:\\Data\\", @"D:\Data\Quillora")]
    [InlineData(HostSystem.Windows, "", @"C:\Users\ana\AppData\Local\Quillora")]
    [InlineData(HostSystem.MacOS, "HOME=/Users/ana", "/Users/ana/Library/Application Support/Quillora")]
    [InlineData(
        HostSystem.MacOS,
        "HOME=/Users/ana XDG_DATA_HOME=/x",
        "/Users/ana/Library/Application Support/Quillora"
    )]
    [InlineData(HostSystem.Linux, "HOME=/home/ana", "/home/ana/.local/share/Quillora")]
    [InlineData(HostSystem.Linux, "HOME=/home/ana XDG_DATA_HOME=/srv/ana/", "/srv/ana/Quillora")]
    [InlineData(HostSystem.Linux, "HOME=/home/ana XDG_DATA_HOME=data", "/home/ana/.local/share/Quillora")]
    [InlineData(HostSystem.Linux, "HOME=/home/ana LOCALAPPDATA=C:\\x", "/home/ana/.local/share/Quillora")]
    public void TheDataFolderIsWhereTheSystemKeepsAUsersData(HostSystem system, string environment, string folder)
    {
        // The Unix home differs from HOME in the rows, so a result under /home/nobody would show
        // that the variable was ignored. On Windows it is the fallback when LOCALAPPDATA is unset.
        var home = system == HostSystem.Windows ? @"C:\Users\ana" : "/home/nobody";
        Assert.Equal(folder, DataFolders.For(system, Environment(environment), home));
    }

    /// <summary>
    /// On Linux LC_ALL beats LC_MESSAGES, which beats LANG, and the encoding or @ suffix is cut
    /// off. The first entry of LANGUAGE beats LANG unless it is empty, but a C locale gives English
    /// even with LANGUAGE=ja.
    /// </summary>
    [Theory]
    // Windows and macOS keep their own lists of the user's languages, whatever a terminal's variables say.
    [InlineData(HostSystem.Windows, "LANG=de_DE.UTF-8", "pt-BR")]
    [InlineData(HostSystem.MacOS, "LANG=de_DE.UTF-8 LC_ALL=fr_FR", "pt-BR")]
    [InlineData(HostSystem.Linux, "LANG=de_AT.UTF-8", "de_AT")]
    [InlineData(HostSystem.Linux, "LANG=de_AT.UTF-8 LC_MESSAGES=fr_CA.UTF-8", "fr_CA")]
    [InlineData(HostSystem.Linux, "LANG=de_AT.UTF-8 LC_MESSAGES=fr_CA LC_ALL=it_IT@euro", "it_IT")]
    [InlineData(HostSystem.Linux, "LANG=de_AT.UTF-8 LANGUAGE=ko:en_US", "ko")]
    [InlineData(HostSystem.Linux, "LANG=de_AT.UTF-8 LANGUAGE=", "de_AT")]
    [InlineData(HostSystem.Linux, "LANG=C.UTF-8 LANGUAGE=ja", "en")]
    [InlineData(HostSystem.Linux, "LC_ALL=POSIX LANG=de_DE", "en")]
    [InlineData(HostSystem.Linux, "", "en")]
    public void TheLanguageIsTheOneTheSystemGivesTheUser(HostSystem system, string environment, string locale) =>
        Assert.Equal(locale, DeviceLanguage.OfSystem(system, Environment(environment), () => "pt-BR"));

    [Fact]
    public void EachSystemsLanguageReadsAsTheGamesLanguage()
    {
        Assert.Equal(SystemLanguage.ChineseTraditional, Locales.LanguageOf("zh_Hant_TW"));
        // This value has both an encoding and a modifier; both must go before the language and,
        // below, the country AT can be read.
        Assert.Equal(
            SystemLanguage.German,
            Locales.LanguageOf(
                DeviceLanguage.OfSystem(HostSystem.Linux, Environment("LANG=de_AT.UTF-8@euro"), () => "")
            )
        );
        Assert.Equal(
            "AT",
            Locales.CountryCode(
                DeviceLanguage.OfSystem(HostSystem.Linux, Environment("LANG=de_AT.UTF-8@euro"), () => "")
            )
        );
    }

    /// <summary>Variables given as "NAME=value NAME=value"; a name left out is unset.</summary>
    private static Func<string, string?> Environment(string variables)
    {
        // Splitting at the first equals sign only keeps later ones in the value, and "LANGUAGE="
        // yields an empty text, which is not the same as unset. Values cannot hold spaces, and a
        // name given twice throws.
        var set = variables
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // A name that was not given returns null, as an unset variable does.
        return name => set.GetValueOrDefault(name);
    }
}
