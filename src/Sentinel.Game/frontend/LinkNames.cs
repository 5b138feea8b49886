namespace Sentinel.Game.Frontend;

/// <summary>The names of the web pages the front end opens; their addresses are settings.</summary>
public static class LinkNames
{
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string TermsAndConditions = "TermsAndConditions";
    public const string StorePage = "StorePage";
    public const string DeveloperPage = "DeveloperPage";
    public const string Facebook = "Facebook";
    public const string YouTube = "YouTube";
    public const string Twitter = "Twitter";
}
