/*
 * Checks that messages sent by method name can arrive somewhere. The string constants of two
 * holder classes are read by reflection, a table says which argument types each is sent with, and
 * the component types of three assemblies are searched for a method that would accept it. Renaming
 * a receiver, or adding a constant without a table entry, therefore fails here.
 */
using System.Reflection;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.core;

public class MessageNamesTests
{
    // What each name is sent with; NoArgument marks a send or delayed call without one.
    private static readonly Dictionary<string, Type[]> SentWith = new()
    {
        [nameof(SoldierMessages.Damage)] = new[] { typeof(float), typeof(int), typeof(DamageWithForce) },
        [nameof(MessageNames.Recoil)] = new[] { typeof(float) },
        [nameof(MessageNames.Throw)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.Melee)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.Retract)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.Normal)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.FireMelee)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.PlantBombTimer)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.PickUpHandOff)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.BlinkStep)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.Writer)] = new[] { typeof(NoArgument) },
        [nameof(MessageNames.TypeAgain)] = new[] { typeof(NoArgument) },
    };

    private static readonly Type[] NameHolders = { typeof(MessageNames), typeof(SoldierMessages) };

    /// <summary>
    /// IsLiteral keeps the const fields and drops static readonly ones, whose value
    /// GetRawConstantValue could not read.
    /// </summary>
    private static IEnumerable<FieldInfo> Names() =>
        NameHolders.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string));

    private static readonly Type[] Components =
        new[] { typeof(MessageNames).Assembly, typeof(SoldierMessages).Assembly, typeof(Component).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && t != typeof(Component))
            .ToArray();

    [Fact]
    public void EveryNameSentHasAReceiverTakingWhatItIsSentWith()
    {
        var missing = new List<string>();
        foreach (var field in Names())
        {
            // The table is keyed by the constant's member name, while receivers are searched by
            // its value. Both holders have a Damage constant, and the two share one entry.
            Assert.True(SentWith.TryGetValue(field.Name, out var arguments),
                $"{field.DeclaringType!.Name}.{field.Name} is sent with what? Add it to this test's table.");
            var name = (string)field.GetRawConstantValue()!;
            // One component that accepts the argument is enough, and different components may
            // serve different arguments. Misses are collected so that one run lists them all.
            foreach (var argument in arguments!)
                if (!Components.Any(c => Receives(c, name, argument)))
                    missing.Add($"\"{name}\" ({field.DeclaringType!.Name}.{field.Name}) taking {argument.Name}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void TheGameSpellsTheSoldiersDamageOnce() => Assert.Equal(SoldierMessages.Damage, MessageNames.Damage);

    // The dispatcher's rule: a method of exactly that name on the type or a base below Component, any
    // visibility; a sent argument needs a parameter that accepts it, no argument a parameterless method.
    private static bool Receives(Type type, string name, Type argument)
    {
        // Reflection on a derived type does not return the private methods of its bases, so each
        // type up the chain is asked for its own.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                // IsAssignableFrom knows no numeric widening: a sent int fits an int or object
                // parameter, but not a float one.
                if (argument == typeof(NoArgument) ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argument))
                    return true;
            }
        }
        return false;
    }
}
