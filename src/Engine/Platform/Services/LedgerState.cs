namespace Engine.Platform.Services;

/// <summary>Where a paid transaction stands: waiting for the game to grant it, or granted.</summary>
public enum LedgerState { Pending, Confirmed }
