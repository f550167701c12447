using TapShot.Engine;

namespace Qel.Services;

/// <summary>
/// Brings up the local game-services platform for the run: its profile in the data folder, signed in, active for
/// play to report to, and gone with the object that hosts it.
/// </summary>
public sealed class LocalServicesHost : Component
{
    public LocalGameServices? services;

    protected override void Awake()
    {
        services = new LocalGameServices(Engine.Platform.DataPath, new LocalProfileSignIn(), Engine.Platform.Log);
        GameServices.Active = services;
        services.Authenticate(static _ => { });
    }

    protected override void OnDestroy()
    {
        if (GameServices.Active == services) GameServices.Active = null;
        services?.Close();
    }
}
