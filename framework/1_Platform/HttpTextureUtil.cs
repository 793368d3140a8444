using Engine.Http;
using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// A one-shot image download: as <see cref="HttpUtil"/>, with the reply decoded into <see cref="texture"/>.
/// A reply that is not an image the host can decode is an error.
/// </summary>
public class HttpTextureUtil : HttpUtil
{
    /// <summary>This download's image decoder: <see cref="PictureDecoder"/> unless set before the reply arrives.</summary>
    public Func<byte[], Texture?> imageDecoder = PictureDecoder.Decode;

    /// <summary>The decoded image, once the download succeeded.</summary>
    public Texture? texture;

    public static HttpTextureUtil HttpGetTexture(SceneObject target, string url, OnSuccess? onSuccess, OnErr? onErr)
    {
        if (Utils.isEditor()) LogUtils.Log(nameof(HttpTextureUtil), string.Format("HttpGet:{0}", url));
        var c = target.AddComponent<HttpTextureUtil>();
        c.HttpGet(url, onSuccess, onErr);
        return c;
    }

    public void HttpGetTexture(string url, OnSuccess? onSuccess, OnErr? onErr) => HttpGet(url, onSuccess, onErr);

    protected override void Finish(HttpRequest req, string url)
    {
        if (req.Succeeded && req.Bytes != null)
        {
            try { texture = imageDecoder(req.Bytes); }
            catch (Exception e) { LogUtils.LogError(nameof(HttpTextureUtil), "not an image: " + e.Message); }
        }
        if (texture != null) onSuccess?.Invoke(req, url);
        else onErr?.Invoke(req, url);
    }
}
