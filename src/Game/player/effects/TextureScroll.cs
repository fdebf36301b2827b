using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Scrolls a material's texture at a steady rate, late every frame.</summary>
public sealed class TextureScroll : Behaviour
{
    public Vector2 uvAnimationRate = new(1f, 0f);
    public string textureName = "_MainTex";
    public Material? scrollerMat;
    public Vector2 uvOffset = Vector2.Zero;

    protected override void LateUpdate()
    {
        uvOffset += uvAnimationRate * Time.DeltaTime;
        scrollerMat?.SetTextureOffset(textureName, uvOffset);
    }
}
