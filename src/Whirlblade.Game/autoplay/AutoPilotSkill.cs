/// <summary>
/// How well the autoplayer plays: how many frames late it acts on what it sees, and how far its finger may
/// travel in one frame (in world units of hero movement).
/// </summary>
public sealed record AutoPilotSkill(string Name, int ReactionFrames, float MaxStepUnits)
{
    /// <summary>A practised player: a reaction of about 0.1 s and a finger that moves the hero up to 18 units a second.</summary>
    public static readonly AutoPilotSkill Competent = new("competent", 6, 0.3f);

    /// <summary>A slower hand: about 0.2 s late and a finger a third slower.</summary>
    public static readonly AutoPilotSkill Slow = new("slow", 12, 0.2f);
}
