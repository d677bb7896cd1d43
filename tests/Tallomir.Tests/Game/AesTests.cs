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

    [Theory]
    [MemberData(nameof(RefusalNames))]
    public void DecryptStringFromBytesRefusesAMissingPart(string refusal)
    {
        (byte[]? cipherText, byte[]? key, byte[]? iv, string named) = Refusals[refusal];

        ArgumentException refused = Assert.ThrowsAny<ArgumentException>(() => Aes.DecryptStringFromBytes(cipherText, key, iv));

        Assert.Equal(named, refused.ParamName);
    }
}
