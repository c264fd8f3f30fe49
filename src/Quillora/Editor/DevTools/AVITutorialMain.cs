namespace tobrinth.ql.maptool;

/// <summary>The root of the recorded tutorial's scene: there is only ever one, found through <c>Instance</c>.</summary>
public sealed class AVITutorialMain : MonoSingleton<AVITutorialMain>;
