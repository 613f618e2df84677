/// <summary>The boss warning card: shows a tip and, on the player's tap, runs the callback and resumes the fight.</summary>
public interface IBossAttackDialog
{
    void ShowDialog(Action onCompleteCallback, string tipsContext);
}
