namespace Quillora.Platform;

/// <summary>The device languages that the game tells apart.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Korean,
    Japanese,
    French,
    Italian,
    German,
    Spanish,
    Russian,
    Indonesian,
    Portuguese,
    Arabic,

    /// <summary>Chinese of no stated script.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Thai,
    Finnish,
    Dutch,
    Turkish,
    Vietnamese,
    Ukrainian,
    Polish,
}
