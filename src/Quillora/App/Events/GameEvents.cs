namespace Vessmark;

/// <summary>The level-clear popup of that level has opened.</summary>
public sealed record LevelClearEvent(int Level);

/// <summary>A purchase has been settled, whatever its outcome.</summary>
public sealed record IAPVerifiedEvent(bool Success);
