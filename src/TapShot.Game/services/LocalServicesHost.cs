using TapShot.Engine;

namespace Qel.Services;

/// <summary>
/// Brings up the local game-services platform for the run: its profile in the data folder, active for play to
/// report to, and gone with the object that hosts it.
/// </summary>
public sealed class LocalServicesHost : Component
{
    public LocalGameServices? services;

    /// <summary>Opens the profile with <paramref name="prompt"/> asking the sign-in question; <paramref name="signInNow"/> signs in at once.</summary>
    public void Open(ISignInPrompt prompt, bool signInNow)
    {
        services = new LocalGameServices(Engine.Platform.DataPath, prompt, Engine.Platform.Log);
        GameServices.Active = services;
        if (signInNow) services.Authenticate(static _ => { });
    }

    protected override void OnDestroy()
    {
        if (GameServices.Active == services) GameServices.Active = null;
        services?.Close();
    }
}
