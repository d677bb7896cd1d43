using System.Globalization;
using System.Security.Cryptography;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.Game.Progress;

/// <summary>
/// A 32-bit counter stored as the <see cref="Aes"/> ciphertext of its invariant decimal text. Every
/// counter is a balance, so a stored text that does not decode to a number, or decodes to a
/// negative one (edited outside the game), reads as 0 with one warning naming the key; the same
/// text read again warns no more. A row the store itself cannot read reads as 0 silently: the
/// store warned about it when it opened.
/// </summary>
internal static class EncryptedCounter
{
    // Key -> the unreadable text last warned about.
    private static readonly Dictionary<string, string> WarnedTexts = new(StringComparer.Ordinal);

    public static void Write(ISettingsStore store, string key, int value) =>
        store.SetString(key, Aes.EncryptNumber(value));

    /// <summary>The counter at <paramref name="key"/>; 0 when it is absent (never decrypted then) or unreadable.</summary>
    public static int Read(ISettingsStore store, string key, Logger log)
    {
        if (!store.HasKey(key))
        {
            return 0;
        }

        string text = store.GetString(key);
        if (TryDecode(text, out int value) && value >= 0)
        {
            return value;
        }

        if (HoldsNoReadableValue(store, key))
        {
            return 0;
        }

        if (!WarnedTexts.TryGetValue(key, out string? warned) || warned != text)
        {
            WarnedTexts[key] = text;
            string problem = value < 0 ? $"holds a negative balance ({value})" : "is not a counter the game wrote";
            log.Warning($"Stored counter \"{key}\" {problem}; it counts as 0.");
        }

        return 0;
    }

    // A present key whose every getter gives its fallback: a row the store could not read.
    private static bool HoldsNoReadableValue(ISettingsStore store, string key) =>
        store.GetInt(key, 1) == 1 && store.GetInt(key, 2) == 2
        && store.GetFloat(key, 1f) == 1f && store.GetFloat(key, 2f) == 2f
        && store.GetString(key, "a") == "a" && store.GetString(key, "b") == "b";

    public static void ForgetWarnings() => WarnedTexts.Clear();

    private static bool TryDecode(string text, out int value)
    {
        string plain;
        try
        {
            plain = Aes.Decrypt(text);
        }
        catch (Exception unreadable) when (unreadable is FormatException or CryptographicException)
        {
            value = 0;
            return false;
        }

        // The zero padding survives decryption as trailing NULs.
        return int.TryParse(plain.TrimEnd('\0'), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
