using System.Reflection;

namespace Tallomir.Game.Level;

/// <summary>Every static field of <see cref="Globals"/> and <see cref="TempGlobal"/> as it was at <see cref="Take"/>, put back by <see cref="Restore"/>.</summary>
public sealed class GlobalsSnapshot
{
    private static readonly FieldInfo[] Fields = [.. new[] { typeof(Globals), typeof(TempGlobal) }
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Where(field => !field.IsLiteral && !field.IsInitOnly)];

    private readonly object?[] values;

    private GlobalsSnapshot(object?[] values) => this.values = values;

    public static GlobalsSnapshot Take() => new([.. Fields.Select(field => field.GetValue(null))]);

    public void Restore()
    {
        for (int i = 0; i < Fields.Length; i++)
        {
            Fields[i].SetValue(null, values[i]);
        }
    }
}
