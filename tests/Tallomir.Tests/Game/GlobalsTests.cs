/*
 * Checks that the reset methods of Globals and TempGlobal undo changes, by overwriting the fields
 * through reflection, resetting, and comparing with the expected start values.
 */
using System.Reflection;
using Tallomir.Game.Level;

namespace Tallomir.Tests.Game;

[Collection(GameStaticsCollection.Name)]
public sealed class GlobalsTests : GameStaticsTest
{
    // Every other field starts at 0, false or "".
    private static readonly Dictionary<string, object> NonZeroDefaults = new()
    {
        [nameof(Globals.FirstFishKillFishType)] = 1,
        [nameof(Globals.SecondFishKillFishType)] = 2,
        [nameof(Globals.ThirdFishKillFishType)] = 3,
        [nameof(Globals.specificfishno)] = 1,
        [nameof(Globals.arrowmode)] = 1,
    };

    [Fact]
    public void ResetRestoresTheProcessStartValueOfEveryField()
    {
        // Reflection picks up a newly added public static field without an edit here; if it starts
        // at something other than zero, false or empty, it needs an entry in NonZeroDefaults.
        FieldInfo[] fields = typeof(Globals).GetFields(BindingFlags.Public | BindingFlags.Static);
        foreach (FieldInfo field in fields)
        {
            field.SetValue(null, Scrambled(field.FieldType));
        }

        TempGlobal.totalwinstar = 3;

        Globals.ResetToDefaults();
        TempGlobal.ResetToDefaults();

        Assert.All(fields, field => Assert.Equal(ProcessStartValue(field), field.GetValue(null)));
        Assert.Equal(0, Globals.music);
        Assert.Equal(90, TempGlobal.totalwinstar);
    }

    private static object ProcessStartValue(FieldInfo field) =>
        NonZeroDefaults.TryGetValue(field.Name, out object? value) ? value : ZeroOf(field.FieldType);

    /// <summary>
    /// String has no parameterless constructor for Activator to call, and its expected start is
    /// empty text, not null.
    /// </summary>
    private static object ZeroOf(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(type)!;

    /// <summary>
    /// Handles int, bool and string; a field of another type would get a string and make SetValue
    /// throw.
    /// </summary>
    private static object Scrambled(Type type) => type == typeof(int) ? 77 : type == typeof(bool) ? true : (object)"scrambled";
}
