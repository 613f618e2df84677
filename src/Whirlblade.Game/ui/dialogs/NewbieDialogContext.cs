/// <summary>The tutorial overlay's page and the hero's guided-move actions.</summary>
internal record NewbieDialogContext(int newbieIndex, Action? OnCloseAction, Action? playerStartMoveAction, Action? playerStopMoveAction) : DialogContext("");
