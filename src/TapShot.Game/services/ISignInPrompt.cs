namespace Qel.Services;

/// <summary>Asks the player whether to sign in with a local profile; answers true to go on, false when cancelled.</summary>
public interface ISignInPrompt
{
    void Ask(Action<bool> answer);
}
