namespace Platform.Ads;

/// <summary>The service's own settings given at set-up.</summary>
public sealed record AdUserConfig(bool ServiceLogging);
