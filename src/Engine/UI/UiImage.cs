using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// A sprite, or a plain rectangle of <see cref="UiGraphic.Color"/> when there is none, optionally cut
/// by a fill. The sprite is tinted by the colour. Radial fills are drawn as a pie or ring of the colour
/// (the screen list has no textured pies), starting at the top and running clockwise.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The texture drawn in the rectangle; null draws a plain rectangle of the colour.</summary>
    public Texture? Sprite { get; set; }

    /// <summary>How a partial <see cref="FillAmount"/> cuts the image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>The edge a horizontal or vertical fill grows from.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>0 to 1; ignored when <see cref="FillMethod"/> is None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills only: 0 draws a pie, more draws a ring this thick (reference units).</summary>
    public float RingThickness { get; set; }

    /// <summary>Fits the sprite inside the rectangle at its own width-to-height ratio, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounds the corners of plain rectangles (reference units); sprites are drawn square.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws the sprite or rectangle, cut by the fill.</summary>
    protected internal override void Draw(in UiDrawContext context)
    {
        var color = DrawColor(context.RealTime);
        if (color.A <= 0f) return;
        var rect = PreserveAspect && Sprite is not null ? FitAspect(Rect, Sprite.Width / (float)Sprite.Height) : Rect;
        var screen = context.Screen;
        switch (FillMethod)
        {
            case FillMethod.Radial360:
                DrawRadial(context, rect, color);
                return;
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                if (fillAmount <= 0f) return;
                var uv = LinearFill(ref rect);
                if (Sprite is not null) screen.Image(context.Layer, Sprite, rect.Position, rect.Size, color, uv);
                else screen.Rect(context.Layer, rect.Position, rect.Size, color, CornerRadius * context.Scale);
                return;
            default:
                if (Sprite is not null) screen.Image(context.Layer, Sprite, rect.Position, rect.Size, color);
                else screen.Rect(context.Layer, rect.Position, rect.Size, color, CornerRadius * context.Scale);
                return;
        }
    }

    private void DrawRadial(in UiDrawContext context, in ScreenRect rect, Color color)
    {
        if (fillAmount <= 0f) return;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (RingThickness > 0f)
            context.Screen.Ring(context.Layer, rect.Center, radius, RingThickness * context.Scale, color, fillAmount);
        else
            context.Screen.Circle(context.Layer, rect.Center, radius, color, fillAmount);
    }

    /// <summary>Cuts <paramref name="rect"/> to the filled part and returns the matching source UVs (u0, v0, u1, v1).</summary>
    private Vector4 LinearFill(ref ScreenRect rect)
    {
        var f = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * f;
            if (FillOrigin == FillOrigin.Right)
            {
                rect = rect with { X = rect.Right - w, Width = w };
                return new Vector4(1f - f, 0f, 1f, 1f);
            }
            rect = rect with { Width = w };
            return new Vector4(0f, 0f, f, 1f);
        }
        var h = rect.Height * f;
        if (FillOrigin == FillOrigin.Top)
        {
            rect = rect with { Height = h };
            return new Vector4(0f, 0f, 1f, f);
        }
        rect = rect with { Y = rect.Bottom - h, Height = h };
        return new Vector4(0f, 1f - f, 1f, 1f);
    }

    internal static ScreenRect FitAspect(in ScreenRect rect, float aspect)
    {
        if (rect.Height <= 0f || aspect <= 0f) return rect;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) * 0.5f, Width = w };
        }
        var h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) * 0.5f, Height = h };
    }
}
