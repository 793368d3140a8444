/*
 * Turns the marked models below this object into icons of equal size. Start switches off the other
 * components, collects the models and starts Capture. Capture hides the models, has Normalise
 * scale them to a common size, then shows and renders them one by one, and puts the scales back at
 * the end. Entries of model and originalScales belong together by index, so the list must not
 * change while the routine runs.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Developer tool: renders every marked model below it, one at a time and all made equally large, into a
/// square transparent PNG icon named after the model (kept when the file exists). Development mode only.
/// </summary>
public class CatpByCamera : Component
{
    public const string TAG = "CatpByCamera";

    public List<Obj4Cat> model = new();
    /// <summary>
    /// Components on these objects stay enabled during the run; objects below them are not covered
    /// unless listed too.
    /// </summary>
    public SceneObject[] DontClear = Array.Empty<SceneObject>();
    /// <summary>
    /// Side of the square icon in pixels.
    /// </summary>
    public int r = 256;
    public Vector3[] originalScales = Array.Empty<Vector3>();

    protected override void Start()
    {
        if (!Utils.isEditor())
        {
            LogUtils.LogWarning(TAG, "The capture tool runs in development mode only.");
            return;
        }
        var all = GetComponentsInChildren<Component>(true);
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            // Markers, renderers and cameras are needed for the pictures, and this component runs
            // the routine, so they keep their state.
            if (c == this || c is Obj4Cat or Renderer or Camera || Array.IndexOf(DontClear, c.SceneObject) >= 0) continue;
            c.Enabled = false;
        }
        model.Clear();
        var marked = GetComponentsInChildren<Obj4Cat>(true);
        for (var i = 0; i < marked.Count; i++)
            if (marked[i].SceneObject != SceneObject) model.Add(marked[i]);
        StartRoutine(Capture());
    }

    private IEnumerator Capture()
    {
        // May be null; Write then logs an error for each icon instead of rendering.
        var cam = GetComponentInChildren<Camera>(true);
        if (cam != null)
        {
            cam.SceneObject.SetActive(true);
            cam.Enabled = true;
        }
        yield return null;
        for (var i = 0; i < model.Count; i++) model[i].SceneObject.SetActive(false);
        // Must come before the first picture, because each factor depends on the largest of the
        // models.
        Normalise();
        var folder = CatpSettings.IconFolder;
        for (var i = 0; i < model.Count; i++)
        {
            var m = model[i].SceneObject;
            m.SetActive(true);
            yield return null;
            var path = CatpSettings.FileFor(folder, m.Name, ".png");
            // An existing icon is not rendered again, so delete the file to refresh it after
            // changing a model.
            if (!File.Exists(path)) Write(cam, path);
            m.SetActive(false);
        }
        for (var i = 0; i < model.Count && i < originalScales.Length; i++) model[i].Transform.LocalScale = originalScales[i];
    }

    private void Write(Camera? cam, string path)
    {
        var device = CameraCapture.Current;
        if (cam == null || device == null)
        {
            LogUtils.LogError(TAG, "No camera or capture device for " + path);
            return;
        }
        // WriteAllBytes does not create missing folders, so the folder is made first; an existing
        // one is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PngWriter.Encode(device.Render(cam, r, r), r, r));
        LogUtils.Log(TAG, "Icon saved: " + path);
    }

    private void Normalise()
    {
        originalScales = new Vector3[model.Count];
        var sizes = new float[model.Count];
        for (var i = 0; i < model.Count; i++)
        {
            var m = model[i];
            originalScales[i] = m.Transform.LocalScale;
            var wasActive = m.SceneObject.ActiveSelf;
            // The model is measured while switched on, then returned to the state it had.
            m.SceneObject.SetActive(true);
            sizes[i] = SizeOf(m.SceneObject);
            m.SceneObject.SetActive(wasActive);
        }
        var factors = ScaleFactors(sizes);
        // Multiplies the original scale instead of replacing it, so a model scaled unevenly keeps
        // its proportions.
        for (var i = 0; i < model.Count; i++) model[i].Transform.LocalScale = originalScales[i] * factors[i];
    }

    /// <summary>The length of the size of the box around every renderer below the object; a 1 x 1 box without renderers.</summary>
    public static float SizeOf(SceneObject obj)
    {
        var renderers = obj.GetComponentsInChildren<Renderer>(true);
        if (renderers.Count == 0) return new Vector2(1, 1).Length();
        // Starts from the first box and not from zeros, which would pull the origin into the
        // result for models standing away from it.
        var b = renderers[0].Bounds;
        float x0 = b.XMin, y0 = b.YMin, x1 = b.XMax, y1 = b.YMax;
        for (var i = 1; i < renderers.Count; i++)
        {
            var o = renderers[i].Bounds;
            x0 = MathF.Min(x0, o.XMin); y0 = MathF.Min(y0, o.YMin);
            x1 = MathF.Max(x1, o.XMax); y1 = MathF.Max(y1, o.YMax);
        }
        // The diagonal in x and y: a box 3 wide and 4 high gives 5. Depth plays no part.
        return new Vector2(x1 - x0, y1 - y0).Length();
    }

    /// <summary>Largest size ÷ own size for each size above 0 (1 for the others); the largest counts 1 when none is above 0.</summary>
    public static float[] ScaleFactors(float[] sizes)
    {
        // Sizes 2, 4 and 1 have 4 as the largest and give the factors 2, 1 and 4, so each model
        // ends up at size 4.
        var largest = 0f;
        for (var i = 0; i < sizes.Length; i++) largest = MathF.Max(largest, sizes[i]);
        if (largest <= 0) largest = 1f;
        var f = new float[sizes.Length];
        for (var i = 0; i < sizes.Length; i++) f[i] = sizes[i] > 0 ? largest / sizes[i] : 1f;
        return f;
    }
}
