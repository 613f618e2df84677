/// <summary>Which face an upgrade button shows.</summary>
internal enum UpgradeButtonState
{
    None,
    On,
    Off,
    Max,
}
