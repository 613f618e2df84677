/// <summary>Something on the field the hero's body collects by touching it.</summary>
public interface IPickUp
{
    void OnPickedUp();
}
