using System.Collections.Concurrent;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content;

/// <summary>
/// Every generated mesh, texture and sound by name. Each item is made the first time it is asked for
/// (or all at once by <see cref="BuildAll"/>) and the same instance is returned ever after, so
/// renderers and audio backends upload it once. Generation is seeded: the content is the same every run.
/// Safe to use from several threads.
/// </summary>
public sealed class ContentLibrary
{
    private static readonly Lazy<ContentLibrary> shared = new(() => new ContentLibrary());

    private readonly Dictionary<string, Lazy<Texture>> textures;
    private readonly Dictionary<string, Lazy<AudioClip>> sounds;
    private readonly Dictionary<string, Lazy<Mesh>> meshes;
    private readonly Lazy<Task> background;

    /// <summary>Makes an empty library of its own; the scenes use <see cref="Shared"/> instead.</summary>
    public ContentLibrary()
    {
        textures = Wrap(ContentCatalog.Textures());
        sounds = Wrap(ContentCatalog.Sounds());
        meshes = Wrap(ContentCatalog.Meshes());
        background = new Lazy<Task>(() => Task.Run(BuildAll), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The process-wide library the scenes draw from.</summary>
    public static ContentLibrary Shared => shared.Value;

    /// <summary>Every texture name the library can make, in catalog order.</summary>
    public IEnumerable<string> TextureNames => textures.Keys;

    /// <summary>Every sound name the library can make, in catalog order.</summary>
    public IEnumerable<string> SoundNames => sounds.Keys;

    /// <summary>Every mesh name the library can make, in catalog order.</summary>
    public IEnumerable<string> MeshNames => meshes.Keys;

    /// <summary>The texture of that name, made on first request; throws for a name the catalog lacks.</summary>
    public Texture Texture(string name) => Get(textures, name, "texture");

    /// <summary>The sound of that name, rendered on first request; throws for a name the catalog lacks.</summary>
    public AudioClip Sound(string name) => Get(sounds, name, "sound");

    /// <summary>The mesh of that name, built on first request; throws for a name the catalog lacks.</summary>
    public Mesh Mesh(string name) => Get(meshes, name, "mesh");

    /// <summary>
    /// The surface texture of a weapon model: weapon 0 (pistols, "Gun"), 1 ("SMG") or 2 ("HMG"),
    /// with its upgraded skin or its plain finish; <paramref name="secondPistol"/> picks the second
    /// pistol of the pair, whose skin differs slightly.
    /// </summary>
    public Texture WeaponSkin(int weapon, bool upgraded, bool secondPistol = false) => weapon switch
    {
        0 => Texture(upgraded ? (secondPistol ? Game.Content.TextureNames.Gun2Skin : Game.Content.TextureNames.GunSkin) : Game.Content.TextureNames.GunDefault),
        1 => Texture(upgraded ? Game.Content.TextureNames.SmgSkin : Game.Content.TextureNames.SmgDefault),
        2 => Texture(upgraded ? Game.Content.TextureNames.HmgSkin : Game.Content.TextureNames.HmgDefault),
        _ => throw new ArgumentOutOfRangeException(nameof(weapon), weapon, "weapons are 0, 1 and 2"),
    };

    /// <summary>The variants of a numbered sound, for the lists that pick a random clip.</summary>
    public AudioClip[] Variants(Func<int, string> name, int count)
    {
        var clips = new AudioClip[count];
        for (var i = 0; i < count; i++) clips[i] = Sound(name(i));
        return clips;
    }

    /// <summary>Makes everything not made yet, spread over the cores; returns when all is ready.</summary>
    public void BuildAll()
    {
        // Sounds first: the music loop is the longest single job, so it should not start last.
        var work = new List<Action>();
        foreach (var s in sounds.Values) work.Add(() => _ = s.Value);
        foreach (var t in textures.Values) work.Add(() => _ = t.Value);
        foreach (var m in meshes.Values) work.Add(() => _ = m.Value);
        Parallel.ForEach(Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering), action => action());
    }

    /// <summary>
    /// Starts <see cref="BuildAll"/> on the thread pool the first time it is called and returns that same
    /// task on every call; items asked for meanwhile are made once, by whichever thread gets to them first.
    /// </summary>
    public Task BuildAllInBackground() => background.Value;

    private static T Get<T>(Dictionary<string, Lazy<T>> items, string name, string kind) =>
        items.TryGetValue(name, out var item) ? item.Value : throw new KeyNotFoundException($"no {kind} named '{name}' in the content library");

    private static Dictionary<string, Lazy<T>> Wrap<T>(IEnumerable<(string Name, Func<T> Make)> entries)
    {
        var map = new Dictionary<string, Lazy<T>>(StringComparer.Ordinal);
        foreach (var (name, make) in entries) map.Add(name, new Lazy<T>(make, LazyThreadSafetyMode.ExecutionAndPublication));
        return map;
    }
}
