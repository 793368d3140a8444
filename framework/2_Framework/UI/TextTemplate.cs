/*
 * Keeps the template and the arguments apart so either may arrive first: each setter stores its
 * part, then Apply formats the label from both; null or empty input leaves everything as it was.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>A label showing a format template filled with the last arguments given.</summary>
public class TextTemplate : Component
{
    public Label? textUI;
    public string[]? text;
    public string? oneText;
    public string? templateTxt;

    protected override void Start() => textUI ??= GetComponent<Label>();

    public void SetText(string[]? args)
    {
        if (args == null || args.Length == 0) return;
        text = args;
        Apply(args);
    }

    public void SetText(string? arg)
    {
        if (string.IsNullOrEmpty(arg)) return;
        oneText = arg;
        Apply(new object[] { arg });
    }

    /// <summary>A new template; the remembered arguments are applied to it again.</summary>
    public void UpdateTemplateTxt(string? template)
    {
        if (string.IsNullOrEmpty(template)) return;
        templateTxt = template;
        if (text != null && text.Length > 0) Apply(text);
        // Runs after the array, so when both kinds are remembered the single argument's text stays
        // on the label.
        if (!string.IsNullOrEmpty(oneText)) Apply(new object[] { oneText });
    }

    private void Apply(object[] args)
    {
        // Looked up here too, since a setter may run before Start.
        textUI ??= GetComponent<Label>();
        if (textUI == null || templateTxt == null) return;
        // Template "{0}/{1}" with "3" and "10" gives "3/10"; a placeholder beyond the arguments
        // throws FormatException.
        textUI.Text = string.Format(CultureInfo.InvariantCulture, templateTxt, args);
    }
}
