namespace Velmora.Desktop.Sdk;

/// <summary>One simulated ad: its kind, its placement, the countdown and the outcome an instant close reports.</summary>
public sealed record AdRequest(AdKind Kind, string Place, float Seconds, bool InstantOutcome);
