namespace Qel.Services;

/// <summary>
/// Consent for the local profile, which holds nothing but this computer's achievements and scores: given without a
/// question, so play reports them from the first start.
/// </summary>
public sealed class LocalProfileSignIn : ISignInPrompt
{
    public void Ask(Action<bool> answer) => answer(true);
}
