namespace Quillora.Engine;

/// <summary>
/// Marks a static cache of something that never changes, such as parsed shipped content, so that the headless host
/// leaves it alone when it resets the game's statics. On a type it covers all of that type's statics.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class KeptBetweenRunsAttribute : Attribute;
