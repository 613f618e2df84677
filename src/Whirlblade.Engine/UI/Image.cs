using System.Numerics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.UI;

/// <summary>A sprite (or plain colour without one) over the element's rectangle: simple, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the element to the sprite's pixels (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SetSize(new Vector2(Sprite.Width, Sprite.Height));
    }

    internal override void EmitUI(RenderBuilder builder, float alpha)
    {
        var r = RectTransform.Rect;
        var color = Color with { A = Color.A * alpha };
        var sprite = Sprite;
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null:
                builder.AddSliced(sprite, r.X, r.Y, r.Width, r.Height, 1f, color, FillCenter);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                builder.AddRadialFill(sprite, r.X, r.Y, r.Width, r.Height, fillAmount, FillOrigin, FillClockwise, color);
                break;
            case ImageType.Filled:
                builder.AddLinearFill(sprite, r.X, r.Y, r.Width, r.Height, fillAmount, FillMethod == FillMethod.Vertical, FillOrigin, color);
                break;
            default:
                builder.AddSimple(sprite, r.X, r.Y, r.Width, r.Height, color);
                break;
        }
    }
}
