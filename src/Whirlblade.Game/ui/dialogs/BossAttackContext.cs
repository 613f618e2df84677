/// <summary>The boss warning's tip and what runs when the player continues.</summary>
public record BossAttackContext(string tipsContext, Action? onCompleteCallback) : DialogContext("");
