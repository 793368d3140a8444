namespace TavrixFrameworkV3;

/// <summary>The gift-code API's reply. Only <see cref="success"/>, <see cref="error"/>, <see cref="Message"/> and <see cref="content_obj"/> are used.</summary>
public class ResponseActivityVo
{
    public string? activity_id;
    public string? c_sign;
    public string? content;
    public List<ContentObj>? content_obj;
    public Dictionary<string, object?>? custom;
    public int error;
    public string? nonce_str;
    public string? sign;
    public bool success;
    public long timestamp;
    public string? Message;
}

/// <summary>One reply row: the item id as decimal text and the count.</summary>
public class ContentObj
{
    public string? Name;
    public int Number;
}
