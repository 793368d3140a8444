using System.Collections;
using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;

namespace TavrixFrameworkV3;

public abstract partial class UIList<TData, TItem>
{
    /// <summary>
    /// With <see cref="computContentSize"/>: row i goes to the template's place + (Offset + ItemW) x i along x and
    /// the content becomes startOffsetLen + (Offset + w) x rows wide; otherwise the scene's layout places them.
    /// </summary>
    public virtual void SetPos(float w, float ItemW)
    {
        if (rectContent == null) return;
        if (!computContentSize)
        {
            if (UseContentSizeFitterOnNoComput && rectContent.SceneObject.GetComponent<ContentSizeFitter>() == null)
                rectContent.SceneObject.AddComponent<ContentSizeFitter>();
            return;
        }
        var start = ItemObjTemplate!.Transform.LocalPosition;
        for (var i = 0; i < listData.Count; i++)
            listData[i].Transform.LocalPosition = start + new Vector3((Offset + ItemW) * i, 0, 0);
        rectContent.SetSizeWithCurrentAnchors(Axis.Horizontal, startOffsetLen + (Offset + w) * listData.Count);
    }

    /// <summary>Refills the existing rows in place with the records at the same index.</summary>
    public virtual void RefreshDataBySort(TData[] data)
    {
        if (data.Length > listData.Count)
            throw new ArgumentException("More records (" + data.Length + ") than rows (" + listData.Count + ").", nameof(data));
        for (var i = 0; i < data.Length; i++) listData[i].SetData(data[i]);
    }

    /// <summary>Shows the jumper while the point-of-interest row is out of view and remembers that row.</summary>
    public override void OnEvt(BusMsg msg)
    {
        if (POIJumper == null) return;
        if (msg.name != Evts.MsgStr_UI_POI_CanSee && msg.name != Evts.MsgStr_UI_POI_InCanSee) return;
        if (msg.data?.Transform is RectTransform rt) POIObj = rt;
        var show = msg.name == Evts.MsgStr_UI_POI_InCanSee;
        if (POIJumper.ActiveSelf != show) POIJumper.SetActive(show);
    }

    /// <summary>Scrolls to the point-of-interest row, smoothly over 0.5 s or at once.</summary>
    public void OnClickPOIJumper(bool isAni)
    {
        if (POIObj == null || rectContent == null || scrollRect == null) return;
        var width = rectContent.Rect.Width;
        var target = width > 0 ? POIObj.LocalPosition.X / width : 0f;
        if (isAni) StartRoutine(SmoothScrollTo(target, 0.5f));
        else scrollRect.NormalizedPosition = new Vector2(target, 0);
    }

    /// <summary>Moves the horizontal scroll position linearly to the target; the vertical one is held at 0.</summary>
    public IEnumerator SmoothScrollTo(float targetNormalizedPosX, float duration)
    {
        if (scrollRect == null) yield break;
        var start = scrollRect.NormalizedPosition.X;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var k = Math.Clamp(elapsed / duration, 0f, 1f);
            scrollRect.NormalizedPosition = new Vector2(start + k * (targetNormalizedPosX - start), 0);
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        scrollRect.NormalizedPosition = new Vector2(targetNormalizedPosX, 0);
    }
}
