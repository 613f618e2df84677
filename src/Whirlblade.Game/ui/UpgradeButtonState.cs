/// <summary>Which face an upgrade button shows.</summary>
public enum UpgradeButtonState
{
    None,
    On,
    Off,
    Max,
}
