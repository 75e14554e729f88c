namespace Qingya.Game;

/// <summary>Base of the records that tell a screen what to show.</summary>
public abstract record UIArgs;
