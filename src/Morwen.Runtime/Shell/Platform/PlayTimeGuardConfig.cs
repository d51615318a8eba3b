namespace Morwen.Runtime.Shell.Platform;

/// <summary>How the guard starts: the game's id, whether the store's account signs in, whether accounts can be switched.</summary>
public sealed record PlayTimeGuardConfig(string GameId, bool UseStoreLogin, bool ShowSwitchAccount);
