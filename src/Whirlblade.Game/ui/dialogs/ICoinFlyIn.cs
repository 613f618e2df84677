using System.Numerics;

/// <summary>
/// The reward fly-in, registered in the runtime's services by the coin animation: flies
/// <c>count</c> coins to <c>target</c>, credits them to the balance as the first lands, then runs <c>callBack</c>.
/// </summary>
internal interface ICoinFlyIn
{
    void AddCoins(int count, Vector3 target, Action callBack);
}
