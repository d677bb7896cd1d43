using System.Globalization;
using System.Security.Cryptography;
using Tallomir.Platform.Logging;
using Tallomir.Platform.Storage;

namespace Tallomir.Game.Progress;

/// <summary>
/// A 32-bit counter stored as the <see cref="Aes"/> ciphertext of its invariant decimal text. A
/// stored text that does not decode to a number (edited outside the game) reads as 0 with one
/// warning naming the key; the same text read again warns no more.
/// </summary>
internal static class EncryptedCounter
{
    // Key -> the unreadable text last warned about.
    private static readonly Dictionary<string, string> WarnedTexts = new(StringComparer.Ordinal);

    public static void Write(ISettingsStore store, string key, int value) =>
        store.SetString(key, Aes.Encrypt(value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The counter at <paramref name="key"/>; 0 when it is absent (never decrypted then) or unreadable.</summary>
    public static int Read(ISettingsStore store, string key, Logger log)
    {
        if (!store.HasKey(key))
        {
            return 0;
        }

        string text = store.GetString(key);
        if (TryDecode(text, out int value))
        {
            return value;
        }

        if (!WarnedTexts.TryGetValue(key, out string? warned) || warned != text)
        {
            WarnedTexts[key] = text;
            log.Warning($"Stored counter \"{key}\" is not a counter the game wrote; it counts as 0.");
        }

        return 0;
    }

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
