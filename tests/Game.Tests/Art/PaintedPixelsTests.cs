using System.Security.Cryptography;

namespace Game.Tests.Art;

/// <summary>
/// The exact pixels of a few pictures that between them use every kind of shape (circles, ellipses, boxes,
/// capsules, polygons and stars; unions, intersections, cut-outs, grown and shrunk shapes, outlines; moved
/// and turned ones; the plane, rows, waves): a change in how shapes are evaluated must paint them identically.
/// </summary>
public sealed class PaintedPixelsTests
{
    [Theory]
    [InlineData("T/Suits/2", 0, "8B782213E223E3A3")]
    [InlineData("T/FishType/Fish1", 9, "AC533860162A67C1")]     // level 10: crown, stripes, sparkle
    [InlineData("T/FishType/Eye/Eye_5", 0, "DD1926633F238BA6")]
    [InlineData("T/FishType/Eye/Eye_1", 0, "A9EE39070C60C770")]   // its rows do not split evenly into the bands painted at a time
    [InlineData("T/Ship/Ship_2_4", 0, "388202DEAC649ED3")]
    [InlineData("T/Block/MsgInBottle", 0, "0EC73B2ED803827C")]  // turned shapes and a moved shadow
    [InlineData("T/Block/Marker", 0, "12CB37B27CCB0DE7")]       // a frame cut out of a box
    [InlineData("T/Bg/Sea", 0, "22103C580D83F62A")]             // the plane, rows, waves and a wavy shore
    [InlineData("T/Cloud/a", 0, "D87784103DC381D8")]
    [InlineData("T/SeaTile/Sea", 0, "F4A9A1D333F6C4B1")]
    public void PicturesKeepTheirExactPixels(string path, int index, string hash)
    {
        var sprite = GameArt.CreateDefault().GetSprites(path)[index];
        Assert.Equal(hash, Convert.ToHexString(SHA256.HashData(sprite.Texture.Pixels))[..16]);
    }
}
