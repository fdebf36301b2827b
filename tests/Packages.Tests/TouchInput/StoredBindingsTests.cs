/*
 * Checks how key bindings saved in a world's store combine with the built-in ones. Each test
 * writes the store first, constructs the input over the same world, and then reads the resulting
 * bindings. One follows a rebound key all the way to an axis value; the other compares a rejected
 * entry with a fresh default set.
 */
using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class StoredBindingsTests
{
    [Fact]
    public void Stored_keys_replace_the_defaults_and_keep_the_pad()
    {
        using var world = new World();
        StoredBindings.SaveButton(world.Store, "Jump", [Key.J]);
        StoredBindings.SaveAxis(world.Store, "Horizontal", [Key.L], [Key.H]);
        var device = new VirtualInputDevice();
        var input = new Packages.TouchInput.TouchInput(world, device);

        Assert.Equal([Key.J], input.Bindings.FindButton("Jump")!.Keys);
        Assert.Equal([GamepadButton.South], input.Bindings.FindButton("Jump")!.PadButtons);
        // H sits in the second, negative key list, so holding it alone gives -1.
        device.SetKey(Key.H, true);
        device.Poll();
        world.RunFrame(InputRig.Frame);
        Assert.Equal(-1f, input.GetAxisRaw("Horizontal"));
    }

    [Theory]
    [InlineData("Jump", "Space,Nope")]
    [InlineData("Horizontal", "D,Right")]
    public void An_entry_that_does_not_parse_keeps_the_defaults_and_is_logged(string name, string text)
    {
        using var world = new World();
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        // Raw text goes in under the prefixed name, bypassing the Save methods, which take Key
        // values and not text.
        world.Store.SetString(StoredBindings.KeyPrefix + name, text);
        var input = new Packages.TouchInput.TouchInput(world);

        var defaults = InputBindings.CreateDefault();
        Assert.Equal(defaults.FindButton("Jump")!.Keys, input.Bindings.FindButton("Jump")!.Keys);
        Assert.Equal(defaults.FindAxis("Horizontal")!.PositiveKeys, input.Bindings.FindAxis("Horizontal")!.PositiveKeys);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }
}
