using Tallomir.Game.Progress;

namespace Tallomir.Tests.Game;

[Collection(GameStaticsCollection.Name)]
public sealed class AesTests : GameStaticsTest
{
    private static readonly byte[] Block = new byte[16];

    // (cipher text, key, IV, the parameter the refusal names): a missing IV is reported as "Key".
    private static readonly Dictionary<string, (byte[]? CipherText, byte[]? Key, byte[]? Iv, string Named)> Refusals = new()
    {
        ["no cipher text"] = (null, Block, Block, "cipherText"),
        ["empty cipher text"] = ([], Block, Block, "cipherText"),
        ["no key"] = (Block, null, Block, "Key"),
        ["empty key"] = (Block, [], Block, "Key"),
        ["no IV"] = (Block, Block, null, "Key"),
        ["empty IV"] = (Block, Block, [], "Key"),
    };

    public AesTests() => Aes.Settings = CipherSettings.Defaults;

    public static TheoryData<string> RefusalNames => new(Refusals.Keys);

    [Theory]
    [InlineData("0aFf7c", new byte[] { 0x0a, 0xff, 0x7c })]
    [InlineData("0aFf7", new byte[] { 0x0a, 0xff })]
    [InlineData("a", new byte[0])]
    public void HexTextDecodesEitherCaseAndIgnoresALastOddCharacter(string hex, byte[] bytes) =>
        Assert.Equal(bytes, Aes.HexStringToByte(hex));

    [Fact]
    public void StringToByteArrayAgreesOnEvenLengthsAndRefusesOddOnes()
    {
        Assert.Equal(Aes.HexStringToByte("0aFf7c"), Aes.StringToByteArray("0aFf7c"));
        Assert.Throws<ArgumentException>("hex", () => Aes.StringToByteArray("0aFf7"));
        Assert.Throws<FormatException>(() => Aes.HexStringToByte("0g"));
    }

    [Fact]
    public void BytesAreWrittenAsTwoLowercaseDigitsEach() =>
        Assert.Equal("000aff7c", Aes.ByteArrayToString([0x00, 0x0a, 0xff, 0x7c]));

    // The cipher text is "Tallomir" zero-padded to a block under the built-in text pair, by openssl enc -nopad.
    [Fact]
    public void DecryptTextUsesTheTextPairAndKeepsThePadding() =>
        Assert.Equal("Tallomir\0\0\0\0\0\0\0\0", Aes.DecryptText("36494d2d0936aea06b4398c1c064f4d0"));

    // Cipher texts of "7" zero-padded to a block, by openssl enc -nopad: under the built-in counter
    // pair, then with only the counter key changed. The cipher kept between writes follows a change.
    [Fact]
    public void CounterCipherTextsFollowAChangeOfTheCounterPair()
    {
        Assert.Equal("aad5e67ff271c00c3678b3497a21994e", Aes.EncryptNumber(7));

        Aes.Settings = new CipherSettings("00112233445566ff", CipherSettings.Defaults.CounterIv, CipherSettings.Defaults.TextKey, CipherSettings.Defaults.TextIv);

        Assert.Equal("873bfae8c184dd847f0fbe0f153b26d7", Aes.EncryptNumber(7));
        Assert.Equal("7" + new string('\0', 15), Aes.Decrypt("873bfae8c184dd847f0fbe0f153b26d7"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2147483648)]
    [InlineData(2147483647)]
    public void ANumberEncryptsAsItsInvariantText(int value) =>
        Assert.Equal(Aes.Encrypt(value.ToString(System.Globalization.CultureInfo.InvariantCulture)), Aes.EncryptNumber(value));

    // Longer than the stack buffer: five blocks, the last zero-filled, each round-tripping.
    [Fact]
    public void ALongTextEncryptsToWholeBlocksAndDecryptsBack()
    {
        string text = new('x', 70);

        string encrypted = Aes.Encrypt(text);

        Assert.Equal(5 * 32, encrypted.Length);
        Assert.Equal(text + new string('\0', 10), Aes.Decrypt(encrypted));
    }

    [Theory]
    [MemberData(nameof(RefusalNames))]
    public void DecryptStringFromBytesRefusesAMissingPart(string refusal)
    {
        (byte[]? cipherText, byte[]? key, byte[]? iv, string named) = Refusals[refusal];

        ArgumentException refused = Assert.ThrowsAny<ArgumentException>(() => Aes.DecryptStringFromBytes(cipherText, key, iv));

        Assert.Equal(named, refused.ParamName);
    }
}
