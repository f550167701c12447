namespace Qel.Manager;

/// <summary>The studio's policy pages, opened in the system browser from the options window.</summary>
public static class PolicyPages
{
    public const string PrivacyPolicy = "https://tapshot.example/m-service1";
    public const string TermsOfService = "https://tapshot.example/m-service2";
}
