using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.UI;

/// <summary>Places a container's rows in a grid, left to right and top to bottom, centred on the container.</summary>
internal class ShopGrid : Behaviour
{
    internal int columns = 3;
    internal Vector2 cell = new(300f, 250f);

    public void Arrange()
    {
        Transform t = Transform;
        int count = t.ChildCount;
        int rows = (count + columns - 1) / Math.Max(columns, 1);
        for (int i = 0; i < count; i++)
        {
            RectTransform? rect = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (rect is null) continue;
            int row = i / columns;
            int column = i % columns;
            int inRow = Math.Min(columns, count - row * columns);
            rect.AnchoredPosition = new Vector2((column - (inRow - 1) / 2f) * cell.X, ((rows - 1) / 2f - row) * cell.Y);
        }
    }
}
