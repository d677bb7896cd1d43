namespace Tallomir.Game.Progress;

/// <summary>
/// The key and IV texts of the game's two AES-128 pairs: the counter pair that encrypts the stored
/// counters, and the text pair used only by <see cref="Aes.DecryptText"/>. Each text is 16 lowercase
/// hex digits, and its 16 UTF-8 bytes (not the 8 bytes the digits spell) are the key or IV. They are
/// read from the environment so that a deployment can keep its own; the built-in defaults apply when
/// a variable is unset or empty. Changing the counter pair makes every counter stored under the old
/// one read as 0.
/// </summary>
public sealed record CipherSettings
{
    public const string CounterKeyVariable = "TALLOMIR_COUNTER_KEY";

    public const string CounterIvVariable = "TALLOMIR_COUNTER_IV";

    public const string TextKeyVariable = "TALLOMIR_TEXT_KEY";

    public const string TextIvVariable = "TALLOMIR_TEXT_IV";

    /// <summary>Characters in every key and IV text (one AES block, 128 bits, of UTF-8 bytes).</summary>
    public const int TextLength = 16;

    public CipherSettings(string counterKey, string counterIv, string textKey, string textIv)
    {
        CounterKey = Checked(counterKey, nameof(counterKey));
        CounterIv = Checked(counterIv, nameof(counterIv));
        TextKey = Checked(textKey, nameof(textKey));
        TextIv = Checked(textIv, nameof(textIv));
    }

    /// <summary>The pairs used when the environment sets none.</summary>
    public static CipherSettings Defaults { get; } = new("7c3e9a1f05b24d68", "e41b8d0293fa6c57", "a95f30c7d2e8146b", "3d6e0b9f8a2c5714");

    /// <summary>Key text of the stored counters (<see cref="Aes.key1"/>).</summary>
    public string CounterKey { get; }

    /// <summary>IV text of the stored counters (<see cref="Aes.iv1"/>).</summary>
    public string CounterIv { get; }

    /// <summary>Key text of <see cref="Aes.DecryptText"/> (<see cref="Aes.key"/>).</summary>
    public string TextKey { get; }

    /// <summary>IV text of <see cref="Aes.DecryptText"/> (<see cref="Aes.iv"/>).</summary>
    public string TextIv { get; }

    /// <summary>
    /// The texts from the process environment, each falling back to <see cref="Defaults"/> when its
    /// variable is unset or empty. A variable set to anything but 16 lowercase hex digits stops the
    /// start-up with an error that names the variable (never its value).
    /// </summary>
    public static CipherSettings FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="FromEnvironment()"/>, reading variables through <paramref name="readVariable"/>.</summary>
    public static CipherSettings FromEnvironment(Func<string, string?> readVariable)
    {
        ArgumentNullException.ThrowIfNull(readVariable);
        return new CipherSettings(
            Read(readVariable, CounterKeyVariable, Defaults.CounterKey),
            Read(readVariable, CounterIvVariable, Defaults.CounterIv),
            Read(readVariable, TextKeyVariable, Defaults.TextKey),
            Read(readVariable, TextIvVariable, Defaults.TextIv));
    }

    private static string Read(Func<string, string?> readVariable, string variable, string fallback)
    {
        string? value = readVariable(variable);
        if (string.IsNullOrEmpty(value))
        {
            return fallback;
        }

        if (!IsWellFormed(value))
        {
            throw new InvalidOperationException($"{variable} must be {TextLength} lowercase hexadecimal digits.");
        }

        return value;
    }

    private static string Checked(string text, string parameter)
    {
        ArgumentNullException.ThrowIfNull(text, parameter);
        if (!IsWellFormed(text))
        {
            throw new ArgumentException($"A key or IV text must be {TextLength} lowercase hexadecimal digits.", parameter);
        }

        return text;
    }

    private static bool IsWellFormed(string text) => text.Length == TextLength && text.All(char.IsAsciiHexDigitLower);
}
