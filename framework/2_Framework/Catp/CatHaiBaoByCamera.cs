/*
 * Photographs the objects marked with Obj4Cat. Start collects them from the world, then the
 * Capture routine shows one at a time, renders it through the camera held by its marker and writes
 * the PNG. An object that cannot be rendered is logged, hidden and skipped, so the rest still get
 * their posters.
 */
using System.Collections;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>
/// Developer tool: renders every marked object of the scene, one at a time, through its own camera into a
/// screen-sized PNG poster named after it in the capture folder. Development mode only.
/// </summary>
public class CatHaiBaoByCamera : Component
{
    public const string TAG = "CatHaiBaoByCamera";

    public List<Obj4Cat> posterObjects = new();
    public SceneObject[] dontClear = Array.Empty<SceneObject>();

    protected override void Start()
    {
        if (!Utils.isEditor())
        {
            LogUtils.LogWarning(TAG, "The capture tool runs in development mode only.");
            return;
        }
        posterObjects.Clear();
        SceneObject.World.FindAll(posterObjects, true);
        StartRoutine(Capture());
    }

    private IEnumerator Capture()
    {
        yield return null;
        HideAll();
        yield return null;
        for (var i = 0; i < posterObjects.Count; i++)
        {
            var poster = posterObjects[i];
            var obj = poster.SceneObject;
            HideAll();
            // Has to come before mainCamera is read: a marker that has not woken yet picks its
            // camera in Awake, which needs the object active. The yield below leaves a frame for
            // this.
            obj.SetActive(true);
            int w = poster.width, h = poster.height;
            yield return null;
            var cam = poster.mainCamera;
            var canvas = obj.GetComponentInChildren<Canvas>();
            // An overlay canvas is drawn straight onto the screen rather than through a camera, so
            // it would be missing from the poster.
            if (canvas != null && canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
            {
                LogUtils.LogError(TAG, "对象 " + obj.Name + " 的 Canvas 使用了 Screen Space - Overlay 模式，无法被相机捕获。");
                obj.SetActive(false);
                continue;
            }
            var device = CameraCapture.Current;
            if (cam == null || device == null)
            {
                LogUtils.LogError(TAG, "No camera or capture device for " + obj.Name);
                obj.SetActive(false);
                continue;
            }
            // The pixels come back as a bare array, so Encode below must be given the same width
            // and height.
            var pixels = device.Render(cam, w, h, true);
            yield return null;
            yield return null;
            var folder = CatpSettings.OutputFolder;
            Directory.CreateDirectory(folder);
            var path = CatpSettings.FileFor(folder, obj.Name, "_poster.png");
            // Replaces a poster already at this path, unlike the icon tool, which keeps existing
            // files.
            File.WriteAllBytes(path, PngWriter.Encode(pixels, w, h));
            LogUtils.Log(TAG, "海报已保存: " + path);
            obj.SetActive(false);
        }
        LogUtils.Log(TAG, "所有海报截图完成");
    }

    /// <summary>
    /// Leaves the collected objects inactive, so the one activated next appears without the others.
    /// </summary>
    private void HideAll()
    {
        for (var i = 0; i < posterObjects.Count; i++) posterObjects[i].SceneObject.SetActive(false);
    }
}
