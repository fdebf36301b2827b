using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Textures;

namespace MissionShooter.Game.Services;

/// <summary>
/// The reminder's two icon resources as image files the desktop can read: "small_icon" and
/// "large_icon" are written once as PNGs into a folder of the game's own, on first use.
/// An icon that cannot be written is simply left out.
/// </summary>
public sealed class NotificationIcons
{
    /// <summary>Resource name of the reminder's small icon.</summary>
    public const string SmallIcon = "small_icon";
    /// <summary>Resource name of the reminder's large icon.</summary>
    public const string LargeIcon = "large_icon";

    private readonly string folder;
    private readonly Func<string, Texture?> texture;
    private readonly Dictionary<string, string?> written = new();
    private readonly object gate = new();

    /// <param name="folder">Where the PNGs are written.</param>
    /// <param name="texture">The picture of each icon resource name, or null.</param>
    public NotificationIcons(string folder, Func<string, Texture?> texture)
    {
        this.folder = folder;
        this.texture = texture;
    }

    /// <summary>The icons of the game's own content: the diamond small, the crosshair large.</summary>
    public static NotificationIcons ForGame(string folder) => new(folder, name => name switch
    {
        SmallIcon => ContentLibrary.Shared.Texture(TextureNames.Gem),
        LargeIcon => ContentLibrary.Shared.Texture(TextureNames.AutoShoot),
        _ => null,
    });

    /// <summary>The user's cache folder for the game's icons.</summary>
    public static string DefaultFolder()
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache)) cache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(cache, "MissionShooter", "icons");
    }

    /// <summary>The image file of an icon resource, or null; safe from any thread.</summary>
    public string? PathOf(string name)
    {
        lock (gate)
        {
            if (written.TryGetValue(name, out var known)) return known;
            string? path = null;
            if (texture(name) is { } image)
            {
                try
                {
                    Directory.CreateDirectory(folder);
                    path = Path.Combine(folder, name + ".png");
                    PngEncoder.Save(image, path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    path = null;
                }
            }
            written[name] = path;
            return path;
        }
    }
}
