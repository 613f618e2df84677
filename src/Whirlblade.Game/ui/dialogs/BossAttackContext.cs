/// <summary>The boss warning's tip and what runs when the player continues.</summary>
internal record BossAttackContext(string tipsContext, Action? onCompleteCallback) : DialogContext("");
