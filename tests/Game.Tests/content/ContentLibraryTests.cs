/*
 * Checks that a content library makes each named item once and then returns that same instance,
 * whether it is asked for singly, by a full build or during a background build. Most tests use the
 * shared library, where other tests may already have built items, so they compare references taken
 * before and after and do not assume an empty start.
 */
using MissionShooter.Game.Content;

namespace MissionShooter.Game.Tests.content;

public class ContentLibraryTests
{
    [Fact]
    public void EachItemIsMadeOnceAndTheSameInstanceComesBack()
    {
        // A library of its own, so the first call in each pair has to make the item.
        var library = new ContentLibrary();
        Assert.Same(library.Texture(TextureNames.Gem), library.Texture(TextureNames.Gem));
        Assert.Same(library.Sound(SoundNames.UiClick), library.Sound(SoundNames.UiClick));
        Assert.Same(library.Mesh(MeshNames.Diamond), library.Mesh(MeshNames.Diamond));
        // A weapon skin is not a separate copy: asking by weapon and asking by texture name lead
        // to one object.
        Assert.Same(library.WeaponSkin(1, true), library.Texture(TextureNames.SmgSkin));
    }

    [Fact]
    public void BuildingEverythingKeepsWhatWasAlreadyMade()
    {
        var library = ContentLibrary.Shared;
        // Fetched before the full build, so a build that made the sound again would return a
        // different reference below.
        var before = library.Sound(SoundNames.Headshot);
        library.BuildAll();
        Assert.Same(before, library.Sound(SoundNames.Headshot));
        Assert.All(library.MeshNames, name => Assert.Equal(name, library.Mesh(name).Name));
    }

    [Fact]
    public async Task TheBackgroundBuildStartsOnceAndHandsOutWhatItMakes()
    {
        var library = ContentLibrary.Shared;
        var build = library.BuildAllInBackground();
        // A second call returns the very same task, so callers may ask repeatedly without starting
        // more work.
        Assert.Same(build, library.BuildAllInBackground());
        // Asked for while the build may still run: made once, by whichever thread comes first.
        var crate = library.Texture(TextureNames.Crate);
        await build;
        Assert.True(build.IsCompletedSuccessfully);
        Assert.Same(crate, library.Texture(TextureNames.Crate));
    }

    [Fact]
    public void AnUnknownNameIsReportedByKindAndName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ContentLibrary.Shared.Sound("Kazoo"));
        Assert.Contains("sound", error.Message);
        Assert.Contains("Kazoo", error.Message);
    }
}
