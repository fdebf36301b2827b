/*
 * Covers the path of a tuning value from the JSON file to the running player rig, and the refusal
 * of bad values on the way in. The first test replaces a few shipped values with recognisable
 * ones, builds a rig from them and reads them back from the player, a firearm, its animations and
 * the fire point. The second edits one field of the shipped JSON per case and checks the message
 * of the exception thrown.
 */
using System.Text.Json.Nodes;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Tests.player;

namespace MissionShooter.Game.Tests.data;

/// <summary>The player's and the weapons' tuning file: the shipped one loads and drives the rig; a bad value stops the load and says where.</summary>
public sealed class TuningDataTests
{
    [Fact]
    public void TheShippedTuningLoadsAndItsValuesReachTheRig()
    {
        var shipped = TuningDataLoader.Load();
        Assert.True(shipped.Smg.damage > 0f && shipped.Player.maxhitpoints > 0f);

        // The with expressions copy the shipped records, so fields not named here keep their
        // shipped values and the rig still gets a complete tuning.
        var tuning = shipped with
        {
            Player = shipped.Player with { maxhitpoints = 480f, jumpHeight = 3.5f },
            Smg = shipped.Smg with { damage = 7f, clipSize = 12, ammo = 36, fireTime = 0.2f, reloadTime = 2f },
            rayForceOnHitObject = 45f,
        };
        using var f = new RigFixture(tuning: tuning);
        f.Step(2);
        Assert.Equal(480f, f.Player.hitpoints);
        Assert.Equal(3.5f, f.Player.Tuning.jumpHeight);
        var smg = f.Rig.Inventory.Weapons[1].GetComponent<Firearm>()!;
        // The weapon starts with a full clip of 12, and filling it does not come out of the 36 in
        // reserve.
        Assert.Equal((12, 12, 36), (smg.clipSize, smg.currentammo, smg.ammo));
        // The fire and reload times are read back as animation lengths, which shows that they
        // reached the clips as well as the tuning record.
        Assert.Equal(0.2f, smg.fireAnim!.Length);
        Assert.Equal(2f, smg.reloadAnim!.Length);
        Assert.Equal(45f, f.Rig.FirePoint!.rayForceOnHitObject);
        Assert.Equal(7f, smg.Tuning.damage);
    }

    /// <summary>
    /// The numbers in the expected words repeat the values set in the switch below, so the two have
    /// to change together.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        // what to break, expected place, expected words
        { "gravity", "top.player", "field 'gravity' is 0; it should be above 0" },
        { "damage", "top.weapons.smg", "field 'damage' is -3; it should be at least 0" },
        { "clip", "top.weapons.pistols", "field 'clipSize' should be a whole number" },
        { "transfer", "top.weapons.hmg", "field 'reloadTransferAt' is 1.5; it should be between 0 and 1" },
        { "fov", "top.weapons.smg", "field 'aimFOV' is 200; it should be above 0 and at most 179" },
        { "crouch", "top.player", "field 'crouchHeight' should be at most 'normalHeight'" },
        { "kick", "top.weapons.pistols", "field 'kickMin' should be at most 'kickMax'" },
        { "short", "top.weapons.hmg", "field 'shortReloadTime' is 0" },
        { "blast", "top.weapons.grenade", "field 'radius' is 0; it should be above 0" },
        { "unknown", "top.weapons.pistols", "field 'damge' is not a known field" },
        { "missing", "top.player", "field 'jumpHeight' is missing" },
        { "text", "top.player", "field 'runspeed' should be a number but is a text" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABadValueIsRefusedNamingTheFileTheRecordAndTheField(string breakage, string where, string words)
    {
        var root = JsonNode.Parse(GameDataLoader.ReadResource(TuningDataLoader.TuningFile))!.AsObject();
        var player = root["player"]!.AsObject();
        var weapons = root["weapons"]!;
        switch (breakage)
        {
            case "gravity": player["gravity"] = 0; break;
            // Zero damage is allowed, so this case needs a negative value, whereas gravity and the
            // blast radius already fail at 0.
            case "damage": weapons["smg"]!["damage"] = -3; break;
            case "clip": weapons["pistols"]!["clipSize"] = 2.5; break;
            case "transfer": weapons["hmg"]!["reloadTransferAt"] = 1.5; break;
            case "fov": weapons["smg"]!["aimFOV"] = 200; break;
            // This rule compares two fields. The case works as long as the shipped normalHeight is
            // below 3, just as the kick case needs a shipped kickMax below 0.5.
            case "crouch": player["crouchHeight"] = 3; break;
            case "kick": weapons["pistols"]!["kickMin"] = 0.5; break;
            case "short": weapons["hmg"]!["shortReloadTime"] = 0; break;
            case "blast": weapons["grenade"]!["radius"] = 0; break;
            // The misspelt field is added beside the correct one, so nothing is missing and the
            // unknown name alone must cause the refusal.
            case "unknown": weapons["pistols"]!["damge"] = 40; break;
            case "missing": player.Remove("jumpHeight"); break;
            case "text": player["runspeed"] = "fast"; break;
        }
        var e = Assert.Throws<DataFileException>(() => TuningDataLoader.Parse(root.ToJsonString(), TuningDataLoader.TuningFile));
        // The closing colon pins the whole place, so a message about a deeper path such as one
        // below top.player would not match.
        Assert.StartsWith("tuning.json: " + where + ": ", e.Message);
        Assert.Contains(words, e.Message);
    }
}
