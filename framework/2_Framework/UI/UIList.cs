using System.Collections;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layout;

namespace TavrixFrameworkV3;

/// <summary>
/// A list panel: one row per record from a template row, laid out in a horizontal line (or by the scene's
/// layout), popped in one per frame, clicks handed to one delegate, and a jumper to an off-screen
/// point-of-interest row.
/// </summary>
public abstract partial class UIList<TData, TItem> : UIIniter where TItem : ListItem<TData>
{
    public const string ListTag = "UIList";

    /// <summary>The template row, kept inactive under the content.</summary>
    public TItem? ItemObjTemplate;
    public float Offset;
    public UIListDirCfg DirectCfg;
    public RectTransform? rectContent;
    public ScrollRect? scrollRect;
    public float startOffsetLen;
    public bool isAnimShow;
    public readonly List<TItem> listData = new();
    public ListItem<TData>.EvtOnClickItem? mEvtOnClickItem;
    public bool computContentSize;
    public bool UseContentSizeFitterOnNoComput;
    public SceneObject? POIJumper;
    public RectTransform? POIObj;

    public override void Init()
    {
        base.Init();
        scrollRect ??= GetComponentInChildren<ScrollRect>();
    }

    protected override void Start()
    {
        base.Start();
        ItemObjTemplate?.SceneObject.SetActive(false);
    }

    public override void Show(bool isShow)
    {
        ItemObjTemplate?.SceneObject.SetActive(false);
        base.Show(isShow);
    }

    /// <summary>Replaces every row by one row per non-null record.</summary>
    public virtual void SetData(TData[]? data, ListItem<TData>.EvtOnClickItem? evt)
    {
        mEvtOnClickItem = evt;
        rectContent ??= GetComponentInChildren<ScrollRect>()?.Content;
        ClearListItem();
        if (ItemObjTemplate == null || ItemObjTemplate.IsDestroyed)
        {
            LogUtils.LogError(ListTag, "ItemObjTemplate is null in UIList.SetData");
            return;
        }
        var width = ((RectTransform)ItemObjTemplate.Transform).Rect.Width;
        if (data == null) return;
        for (var i = 0; i < data.Length; i++)
        {
            var d = data[i];
            if (d == null) continue;
            var obj = GetNewItemSrc();
            if (obj == null) continue;
            obj.SetActive(false);
            var item = obj.GetComponent<TItem>();
            if (item == null)
            {
                LogUtils.LogError(ListTag, "Failed to get TItemCtrl component from instantiated item");
                DestroyRow(obj);
                continue;
            }
            OnItemCtrlCreate(item);
            item.mEvtOnClickItem = evt;
            listData.Add(item);
            item.SetData(d);
            item.model = d;
        }
        var sorted = SortList(listData);
        if (!ReferenceEquals(sorted, listData))
        {
            listData.Clear();
            listData.AddRange(sorted);
        }
        SetPos(width, DirectCfg == UIListDirCfg.Left2Right ? width : -width);
        if (SceneObject.ActiveInHierarchy && isAnimShow) StartRoutine(ShowItemAinm());
        else ShowItem();
        AtlasSet();
    }

    /// <summary>The order of the rows after creation; unchanged here.</summary>
    public virtual List<TItem> SortList(List<TItem> items) => items;

    public virtual void ClearListItem() => ClearRows();

    /// <summary>The same as <see cref="ClearListItem"/>, for panels that empty their list on a message.</summary>
    public void Clear() => ClearRows();

    private void ClearRows()
    {
        for (var i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            if (row == null || row.IsDestroyed) continue;
            row.BeforeDestroy();
            DestroyRow(row.SceneObject);
        }
        listData.Clear();
    }

    // Deactivated at once so it leaves the screen and the bus now; gone after this frame.
    private static void DestroyRow(SceneObject obj)
    {
        obj.SetActive(false);
        SceneObject.Destroy(obj);
    }

    /// <summary>A copy of the template row under the template's parent.</summary>
    public virtual SceneObject? GetNewItemSrc()
    {
        if (ItemObjTemplate == null) return null;
        return Templates.Copy(ItemObjTemplate.SceneObject, ItemObjTemplate.Transform.Parent);
    }

    /// <summary>Activates the rows one per frame.</summary>
    public virtual IEnumerator ShowItemAinm()
    {
        var rows = new List<TItem>(listData);
        for (var i = 0; i < rows.Count; i++)
        {
            yield return null;
            if (rows[i] != null && !rows[i].IsDestroyed) rows[i].SceneObject.SetActive(true);
        }
    }

    /// <summary>Activates every row at once.</summary>
    public virtual void ShowItem()
    {
        for (var i = 0; i < listData.Count; i++) listData[i].SceneObject.SetActive(true);
    }

    /// <summary>Runs for each new row before it is filled.</summary>
    public virtual void OnItemCtrlCreate(TItem item) { }
}
