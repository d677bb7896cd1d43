using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SystemAes = System.Security.Cryptography.Aes;

namespace Tallomir.Game.Progress;

/// <summary>
/// The cipher of the stored counters: AES-128 in CBC mode with zero padding, keyed by the UTF-8
/// bytes of the counter key and IV texts, ciphertext written as lowercase hex. A counter's decimal
/// text is at most 11 bytes, so its ciphertext is always one block: 32 hex characters.
/// </summary>
public static class Aes
{
    /// <summary>The key and IV texts in use; the game sets them once at start-up.</summary>
    public static CipherSettings Settings { get; set; } = CipherSettings.Defaults;

    /// <summary>Counter key text.</summary>
    public static string key1 => Settings.CounterKey;

    /// <summary>Counter IV text.</summary>
    public static string iv1 => Settings.CounterIv;

    /// <summary>Text key, used only by <see cref="DecryptText"/>.</summary>
    public static string key => Settings.TextKey;

    /// <summary>Text IV, used only by <see cref="DecryptText"/>.</summary>
    public static string iv => Settings.TextIv;

    // Longest plaintext encrypted from the stack; a counter's text is at most 11 bytes.
    private const int StackBytes = 64;

    // This thread's cipher of the counter pair, kept while the settings stay the same instance.
    [ThreadStatic]
    private static CounterPair? counterPair;

    /// <summary>The lowercase hex ciphertext of the UTF-8 bytes of <paramref name="data"/> under the counter pair; a last partial block is filled with 0x00.</summary>
    public static string Encrypt(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int length = Encoding.UTF8.GetByteCount(data);
        Span<byte> plain = length <= StackBytes ? stackalloc byte[StackBytes] : new byte[length];
        int written = Encoding.UTF8.GetBytes(data, plain);
        return EncryptBytes(plain[..written]);
    }

    /// <summary>As <see cref="Encrypt"/> of the invariant decimal text of <paramref name="value"/>, without making that text.</summary>
    public static string EncryptNumber(int value)
    {
        Span<byte> plain = stackalloc byte[StackBytes];
        value.TryFormat(plain, out int written, default, CultureInfo.InvariantCulture);
        return EncryptBytes(plain[..written]);
    }

    /// <summary>
    /// The UTF-8 plaintext of the hex ciphertext <paramref name="data"/> under the counter pair, with
    /// the padding's NUL characters still at its end. Throws <see cref="FormatException"/> for a
    /// character that is not a hex digit and <see cref="CryptographicException"/> when the bytes are
    /// not whole blocks.
    /// </summary>
    public static string Decrypt(string data)
    {
        byte[] encrypted = HexStringToByte(data);
        CounterPair pair = Counter();
        byte[] plain = pair.Cipher.DecryptCbc(encrypted, pair.Iv, PaddingMode.Zeros);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>Two lowercase hex digits per byte, in order, without separators.</summary>
    public static string ByteArrayToString(byte[] ba)
    {
        ArgumentNullException.ThrowIfNull(ba);
        return Convert.ToHexStringLower(ba);
    }

    /// <summary>
    /// Hex text to bytes: byte i is the characters at 2i and 2i+1 in base 16, either letter case; a
    /// last odd character is ignored. Throws <see cref="FormatException"/> for a non-hex character.
    /// </summary>
    public static byte[] HexStringToByte(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var bytes = new byte[hex.Length / 2];
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)((HexValue(hex[2 * i]) << 4) | HexValue(hex[(2 * i) + 1]));
        }

        return bytes;
    }

    /// <summary>As <see cref="HexStringToByte"/>, but a text of odd length is refused with an <see cref="ArgumentException"/>.</summary>
    public static byte[] StringToByteArray(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length % 2 != 0)
        {
            throw new ArgumentException("A hex text of odd length has no whole last byte.", nameof(hex));
        }

        return HexStringToByte(hex);
    }

    /// <summary>The UTF-8 plaintext of the hex ciphertext <paramref name="text"/> under the text pair, padding not removed.</summary>
    public static string DecryptText(string text) =>
        DecryptStringFromBytes(HexStringToByte(text), Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv));

    /// <summary>
    /// Decrypts <paramref name="cipherText"/> with AES in CBC mode without removing any padding and
    /// reads the whole plaintext as UTF-8. A missing or empty ciphertext is refused naming
    /// "cipherText"; a missing or empty key or IV is refused naming "Key".
    /// </summary>
    public static string DecryptStringFromBytes(byte[]? cipherText, byte[]? Key, byte[]? IV)
    {
        Refuse(cipherText, nameof(cipherText));
        Refuse(Key, nameof(Key));
        Refuse(IV, nameof(Key));
        using var cipher = SystemAes.Create();
        cipher.Key = Key;
        return Encoding.UTF8.GetString(cipher.DecryptCbc(cipherText, IV, PaddingMode.None));
    }

    private static string EncryptBytes(ReadOnlySpan<byte> plain)
    {
        CounterPair pair = Counter();
        int length = pair.Cipher.GetCiphertextLengthCbc(plain.Length, PaddingMode.Zeros);
        Span<byte> encrypted = length <= StackBytes ? stackalloc byte[StackBytes] : new byte[length];
        int written = pair.Cipher.EncryptCbc(plain, pair.Iv, encrypted, PaddingMode.Zeros);
        return Convert.ToHexStringLower(encrypted[..written]);
    }

    // An AES object holds its expanded key: one per thread and counter pair spares a new object,
    // a key expansion and two byte arrays on every counter write.
    private static CounterPair Counter()
    {
        CipherSettings settings = Settings;
        if (counterPair is not { } pair || !ReferenceEquals(pair.Settings, settings))
        {
            counterPair?.Cipher.Dispose();
            pair = new CounterPair(settings);
            counterPair = pair;
        }

        return pair;
    }

    private static int HexValue(char digit) => digit switch
    {
        >= '0' and <= '9' => digit - '0',
        >= 'a' and <= 'f' => digit - 'a' + 10,
        >= 'A' and <= 'F' => digit - 'A' + 10,
        _ => throw new FormatException($"'{digit}' is not a hexadecimal digit."),
    };

    private static void Refuse([System.Diagnostics.CodeAnalysis.NotNull] byte[]? value, string parameter)
    {
        ArgumentNullException.ThrowIfNull(value, parameter);
        if (value.Length == 0)
        {
            throw new ArgumentException("The value is empty.", parameter);
        }
    }

    private sealed class CounterPair
    {
        public CounterPair(CipherSettings settings)
        {
            Settings = settings;
            Cipher = SystemAes.Create();
            Cipher.Key = Encoding.UTF8.GetBytes(settings.CounterKey);
            Iv = Encoding.UTF8.GetBytes(settings.CounterIv);
        }

        public CipherSettings Settings { get; }

        public SystemAes Cipher { get; }

        public byte[] Iv { get; }
    }
}
