/*
 * Fixes the exact results of small static helpers for hashing, text cleaning, ids and array or
 * range tests, including how they treat null and empty input.
 */
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Util;

public class UtilsTests
{
    [Fact]
    public void The_two_md5_forms_differ_in_case_padding_and_bytes()
    {
        // The lower-case form drops the leading zero of each byte: 0x01 is written "1".
        Assert.Equal("90150983cd24fb0d6963f7d28e17f72", Utils.ToMD5("abc"));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", MD5Utils.CalculateMD5Hash("abc"));
        // This form turns a character outside ASCII into a question mark before hashing, so both
        // texts give one digest, while the form in Utils keeps them apart.
        Assert.Equal(MD5Utils.CalculateMD5Hash("?"), MD5Utils.CalculateMD5Hash("鱼"));
        Assert.NotEqual(Utils.ToMD5("?"), Utils.ToMD5("鱼"));
    }

    [Fact]
    public void Int_hash_is_the_first_two_digest_bytes_little_endian()
    {
        // The digest of abc starts with the bytes 0x90 and 0x01; with the low byte first they make
        // 0x0190, which is 400.
        Assert.Equal(0x0190, Utils.StringToIntHash("abc"));
        for (var i = 0; i < 50; i++)
            Assert.InRange(Utils.StringToIntHash("k" + i), short.MinValue, short.MaxValue);
    }

    [Fact]
    public void ClearStr_keeps_line_feeds_and_drops_other_control_characters()
    {
        // Tabs and carriage returns go and the line feeds between lines stay, but the one at the
        // very end is removed too.
        Assert.Equal("A,B\nC,D\nE", Utils.ClearStr("\tA,B\r\nC,\tD\r\nE\r\n"));
        Assert.Equal("", Utils.ClearStr(""));
        Assert.Null(Utils.ClearStr(null));
    }

    [Fact]
    public void Uuid_is_32_lower_hex_digits()
    {
        var a = Utils.GetUUID();
        Assert.Matches("^[0-9a-f]{32}$", a);
        Assert.NotEqual(a, Utils.GetUUID());
    }

    [Fact]
    public void Array_tests()
    {
        Assert.False(Utils.IsArrayAllNull(new[] { "", "x" }));
        // An empty string counts as null here, and so does a missing array.
        Assert.True(Utils.IsArrayAllNull(new[] { "", null }));
        Assert.True(Utils.IsArrayAllNull(null));
        Assert.True(Utils.IsEmpty(Array.Empty<int>()));
        Assert.False(Utils.IsEmpty(new[] { 1 }));
        // The upper bound belongs to the range: with 3 as the second argument, 3 is accepted and 4
        // is not.
        Assert.True(Utils.isInTimeLen(1, 3, 3));
        Assert.False(Utils.isInTimeLen(1, 3, 4));
    }
}
