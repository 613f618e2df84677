/// <summary>The tutorial overlay's page and the hero's guided-move actions.</summary>
public record NewbieDialogContext(int newbieIndex, Action? OnCloseAction, Action? playerStartMoveAction, Action? playerStopMoveAction) : DialogContext("");
