namespace Orvane;

/// <summary>Called once, as soon as every declared service exists.</summary>
public interface IPreInitializable
{
    void PreInitialize();
}

/// <summary>Called once, when the first frame begins.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called each frame.</summary>
public interface ITick
{
    void Tick();
}

/// <summary>Told when the app gains or loses the focus.</summary>
public interface IApplicationFocus
{
    void OnFocus(bool hasFocus);
}

/// <summary>Told when the app is paused or resumed.</summary>
public interface IApplicationPause
{
    void OnPause(bool pauseStatus);
}

/// <summary>Told when the app quits.</summary>
public interface IApplicationQuit
{
    void OnQuit();
}
