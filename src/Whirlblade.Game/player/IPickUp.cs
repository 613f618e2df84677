/// <summary>Something on the field the hero's body collects by touching it.</summary>
internal interface IPickUp
{
    void OnPickedUp();
}
