using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Rewards;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The menu's message panel on a canvas of its own above the banners: a dimmed screen, a plate
/// with the offer's title, the typed message, WATCH and CLOSE, and the typing click's source.
/// </summary>
public sealed class MessagePanelBuilder
{
    /// <summary>Above the banners (which sit over sort order 0), below the loading overlay.</summary>
    public const int SortOrder = 2;

    /// <summary>The plate in the middle of the screen.</summary>
    public static readonly Vector2 PlateSize = new(680f, 380f);

    private readonly ContentLibrary content;
    private readonly ItemPurchasingHandler handler;

    /// <summary>A builder of the message panel around <paramref name="handler"/>.</summary>
    public MessagePanelBuilder(ContentLibrary content, ItemPurchasingHandler handler)
    {
        this.content = content;
        this.handler = handler;
    }

    /// <summary>Makes the panel's canvas and wires the handler's widgets and typing click.</summary>
    public void Build(World world)
    {
        var canvas = UiFactory.CreateCanvas(world, "MessagePanel", SortOrder);
        var root = canvas.Transform;
        UiFactory.CreatePanel(root, "Dim", HudStyle.Dim);
        var card = MenuLook.CardPlate(root, "Plate", UiAnchor.Center, Vector2.Zero, PlateSize, HudStyle.Accent);
        card.Color = new Color(0.07f, 0.08f, 0.1f, 1f);
        var plate = card.Transform;
        handler.titleView = HudStyle.Label(plate, "Title", "", UiAnchor.Top, new Vector2(0f, 34f), new Vector2(PlateSize.X - 40f, 40f), 34f);
        handler.messageText = MenuLook.Wrapped(plate, "Message", "", UiAnchor.Top, new Vector2(0f, 150f), new Vector2(PlateSize.X - 80f, 130f), HudStyle.Large - 2f, HudStyle.Text);
        handler.watchAds = MenuLook.Button(plate, "Watch", "WATCH", UiAnchor.Bottom, new Vector2(-130f, -34f), new Vector2(230f, 62f), HudStyle.ButtonGreen, handler.PurchaseByRewardedVideo);
        MenuLook.Button(plate, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(130f, -34f), new Vector2(230f, 62f), HudStyle.ButtonGrey, handler.CloseMessagePanel)
            .IsCancelButton = true;
        handler.canvas = canvas;
        handler.typingClip = content.Sound(SoundNames.Typing);
        handler.audioSource = handler.GameObject.AddComponent<AudioSource>();
    }
}
