/*
 * Checks the digest, Base64 and AES helpers of StringExtension against known values, and by round
 * trips where no fixed value is given. The helpers are static and keep to their arguments, so no
 * scenario is needed. AES takes its text and key as strings and returns the cipher text in Base64,
 * which is why the tests decode it before looking at bytes.
 */
using Talvoran.Game.Framework.Text;

namespace Talvoran.Tests.Framework.Text;

public class DigestTests
{
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("message digest", "F96B697D7CB7938D525A2F31AAF161D0")]
    public void Md5_agrees_with_the_published_values_in_all_three_forms(string text, string digest)
    {
        Assert.Equal(digest, StringExtension.GetMD5_32(text));
        // The short form is the middle of the long one: characters 8 to 23 of 32, which makes 16.
        Assert.Equal(digest[8..24], StringExtension.GetMD5_16(text));
        // The Base64 form encodes the 16 raw bytes of the digest, not its 32 hex characters.
        Assert.Equal(Convert.ToBase64String(Convert.FromHexString(digest)), StringExtension.GetMD5_Base64(text));
    }

    /// <summary>
    /// The third text is 56 bytes long, one more than fits in a single 64-byte block beside the
    /// padding byte and the 8-byte length, so it exercises a second block.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq",
        "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Sha256_agrees_with_the_published_values_in_lower_case(string text, string digest) =>
        Assert.Equal(digest, StringExtension.SHA256(text));

    /// <summary>
    /// The first row needs two padding signs and the others none. The two Chinese characters are
    /// six bytes in UTF-8, hence eight Base64 characters; another encoding would give a different
    /// text.
    /// </summary>
    [Theory]
    [InlineData("f", "Zg==")]
    [InlineData("foo", "Zm9v")]
    [InlineData("foobar", "Zm9vYmFy")]
    [InlineData("塔防", "5aGU6Ziy")]
    public void Base64_agrees_with_the_published_values_both_ways(string text, string encoded)
    {
        Assert.Equal(encoded, StringExtension.ToBase64(text));
        Assert.Equal(text, StringExtension.FromBase64(encoded));
    }

    // The all-zero key and block of each key size; the second block is the padding of a whole block.
    [Theory]
    [InlineData(16, "66e94bd4ef8a2c3b884cfa59ca342b2e")]
    [InlineData(24, "aae06992acbf52a3e8f4a96ec9300bd7")]
    [InlineData(32, "dc95c078a2408989ad48a21492842087")]
    public void Aes_in_ecb_mode_agrees_with_the_published_zero_vectors(int keyBytes, string firstBlock)
    {
        // Each of these characters is one byte in UTF-8, so the 16 characters fill exactly one
        // block and the key has keyBytes bytes.
        var cipherText = Convert.FromBase64String(StringExtension.AesEncrypt(new string('\0', 16), new string('\0', keyBytes))!);

        Assert.Equal(32, cipherText.Length);
        // Only the first block is compared, since the second holds nothing but padding.
        Assert.Equal(firstBlock, Convert.ToHexStringLower(cipherText, 0, 16));
    }

    /// <summary>
    /// The lengths differ on purpose: exactly one block of 16 bytes, then 26 bytes, then 28 bytes
    /// of mostly three-byte characters.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef")]
    [InlineData("{\"fighttime\":12,\"sysId\":3}")]
    [InlineData("第三章 首领已被击败")]
    public void Aes_gives_back_what_it_enciphered(string text)
    {
        // Plain ASCII, so its 32 characters are 32 bytes, which is the key size of AES-256.
        const string key = "k3Y-of-exactly-thirty-two-bytes!";
        var cipherText = StringExtension.AesEncrypt(text, key);

        Assert.Equal(text, StringExtension.AesDecrypt(cipherText, key));
        // Undoing the Base64 alone must not reveal the text, or the round trip above would also
        // pass without any enciphering.
        Assert.NotEqual(text, StringExtension.FromBase64(cipherText!));
    }

    [Fact]
    public void Aes_answers_null_for_empty_text_and_refuses_bad_keys_and_damaged_text()
    {
        // The key has 14 bytes, which is no AES key size, yet nothing is thrown: empty text is
        // answered before the key is used.
        Assert.Null(StringExtension.AesEncrypt("", "any key at all"));
        Assert.Null(StringExtension.AesDecrypt(null, "any key at all"));
        // The kinds of failure stay apart: a key of the wrong size, a missing key and text that is
        // not Base64 each raise their own exception type.
        Assert.Throws<System.Security.Cryptography.CryptographicException>(() => StringExtension.AesEncrypt("x", "short"));
        Assert.Throws<ArgumentNullException>(() => StringExtension.AesEncrypt("x", null!));
        Assert.Throws<FormatException>(() => StringExtension.AesDecrypt("not base64!", "0123456789abcdef"));
        var wrongKey = StringExtension.AesEncrypt("a secret", "0123456789abcdef");
        // ThrowsAny also accepts derived exception types. Text and keys are fixed and ECB uses no
        // random start value, so the outcome does not vary from run to run.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() =>
            StringExtension.AesDecrypt(wrongKey, "fedcba9876543210"));
    }
}
