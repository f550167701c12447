using TapShot.Engine;

/// <summary>Shows the platform's short toast message.</summary>
public sealed class ToastExample : Component
{
    public void Toast() => Engine.Platform.ShowToast("This is a Toast");
}
