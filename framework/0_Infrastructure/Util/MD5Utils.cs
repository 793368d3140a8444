using System.Security.Cryptography;
using System.Text;

namespace TavrixFrameworkV3;

/// <summary>The upper-case, two-digit MD5 form over ASCII bytes. Not interchangeable with <see cref="Utils.ToMD5"/>.</summary>
public static class MD5Utils
{
    public static string CalculateMD5Hash(string input) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
