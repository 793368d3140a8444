/*
 * Builds and runs the demo's task list. OpenOnStart broadcasts an address on the event bus, and
 * when TaskListPanel is shown it hands the tasks to its list base class. TaskRow builds a row in
 * code and stores its controls in the fields of a TaskRowItem, whose SetData then fills them from
 * one DemoTask. Clicks change only the row's own controls, not the task record.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace App.Scenes;

// The task list of the demo: a list panel opened by its address, one row per task, popping in one per frame.
public sealed partial class UiDemoScene
{
    private const string TaskRowPath = "UiDemo/TaskRow";

    /// <summary>
    /// Icon is a sprite path and Reward is shown behind a fixed prefix. Progress is a fraction: 1
    /// or more counts as finished.
    /// </summary>
    private sealed record DemoTask(string Icon, string Title, string Reward, float Progress);

    private sealed class TaskListPanel : UIList<DemoTask, TaskRowItem>
    {
        public override void Show(bool isShow)
        {
            // The base class shows the panel first, then the rows are filled. Each showing passes
            // the tasks again, while hiding leaves the data alone.
            base.Show(isShow);
            if (isShow) SetData(Tasks, null);
        }
    }

    private sealed class TaskRowItem : ListItem<DemoTask>
    {
        /// <summary>
        /// TaskRow assigns these fields; SetData uses them without null checks, so a row must be
        /// fully wired before it receives data.
        /// </summary>
        public Image? imgIcon;
        public Label? txtName, txtReward, txtGet;
        public ProgressBar? sliderExp;
        public Button? btnGet;
        public SceneObject? redDot;

        public override void SetData(DemoTask d)
        {
            imgIcon!.Sprite = Image.LoadSprite(d.Icon);
            txtName!.Text = d.Title;
            txtReward!.Text = "奖励：" + d.Reward;
            // One flag drives the whole look: progress 1 gives leaf colour, 领取 and the red dot,
            // while 0.5 gives gold, 前往 and no dot.
            var done = d.Progress >= 1;
            sliderExp!.Value = d.Progress;
            sliderExp.FillRect!.SceneObject.GetComponent<Shape>()!.Color = done ? UiPalette.Leaf : UiPalette.Gold;
            ((Shape)btnGet!.TargetGraphic!).Color = done ? UiPalette.Leaf : UiPalette.Gold;
            txtGet!.Text = done ? "领取" : "前往";
            redDot!.SetActive(done);
            // Clears the handlers of an earlier fill; otherwise a row filled twice would also run
            // the old one, which captured the previous task's done flag.
            btnGet.OnClick.RemoveAllListeners();
            btnGet.OnClick.AddListener(() =>
            {
                // A finished task can be claimed once: the button is then disabled and the dot
                // hidden. An unfinished one only changes its caption.
                if (done)
                {
                    txtGet.Text = "已领取";
                    btnGet.Interactable = false;
                    redDot.SetActive(false);
                }
                else txtGet.Text = "出发";
            });
        }
    }

    // Opens a panel by address on the first frame, once the executor has collected the panels.
    private sealed class OpenOnStart : Component
    {
        /// <summary>
        /// Must be set before the first Update, which sends it once and then disables the
        /// component.
        /// </summary>
        public string Address = "";

        protected override void Update()
        {
            var bus = EventBus.instance;
            bus?.broadcast(bus.GetNewMsg(Evts.ExecUrl, Address), EventBus.DefaultTopic);
            Enabled = false;
        }
    }

    private static SceneObject TaskRow(Transform? content)
    {
        var row = UiKit.Panel("Item", content!, new Vector2(860, 150), UiPalette.White, 26);
        row.ShadowOffset = 5;
        row.ShadowColor = new Color(0, 0.1f, 0.3f, 0.18f);
        // Matches the panel's height of 150, so a layout group that honours preferred heights
        // gives the row the same size.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 150;
        var rt = row.RectTransform;
        var item = row.SceneObject.AddComponent<TaskRowItem>();
        item.animShow = true;
        var iconBg = UiKit.Node("IconBg", rt, new Vector2(118, 118)).SceneObject.AddComponent<Shape>();
        iconBg.Color = UiPalette.Foam;
        iconBg.Radius = 24;
        iconBg.RectTransform.AnchorMin = iconBg.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        iconBg.RectTransform.AnchoredPosition = new Vector2(76, 0);
        item.imgIcon = UiKit.Node("imgIcon", iconBg.RectTransform, new Vector2(96, 96)).SceneObject.AddComponent<Image>();
        item.imgIcon.PreserveAspect = true;
        // Keeps the icon from catching pointer events meant for what lies behind it.
        item.imgIcon.RaycastTarget = false;

        item.txtName = UiKit.Label("txtName", rt, "", 38, UiPalette.Ink, TextAnchor.UpperLeft, new Vector2(470, 50));
        item.txtName.Wrap = false;
        item.txtName.AutoSize = true;
        // The text column starts at 156 and is 470 wide, so it ends at 626 of the row's 860 and
        // leaves 234 for the button.
        TopLeft(item.txtName.RectTransform, new Vector2(156, -22));
        item.txtReward = UiKit.Label("txtReward", rt, "", 30, UiPalette.InkSoft, TextAnchor.UpperLeft, new Vector2(470, 40));
        TopLeft(item.txtReward.RectTransform, new Vector2(156, -72));
        item.sliderExp = UiKit.ProgressBar("sliderExp", rt, new Vector2(420, 24), 0, UiPalette.Gold);
        var brt = (RectTransform)item.sliderExp.Transform;
        // Anchored at the bottom left, unlike the labels above, so the positive y lifts the bar 20
        // units from the row's lower edge.
        brt.AnchorMin = brt.AnchorMax = brt.Pivot = Vector2.Zero;
        brt.AnchoredPosition = new Vector2(156, 20);

        // The coin burst looks this button up by the name "btnGet", so renaming it here would
        // leave the effect without a target.
        item.btnGet = UiKit.Button("btnGet", rt, "前往", new Vector2(170, 84), UiPalette.Gold, 38);
        var btnRt = (RectTransform)item.btnGet.Transform;
        btnRt.AnchorMin = btnRt.AnchorMax = new Vector2(1, 0.5f);
        btnRt.AnchoredPosition = new Vector2(-105, 0);
        // Parented to the button, so the dot moves with it; SetData decides whether it shows.
        item.redDot = UiKit.Badge("RedDot", btnRt, "", 30).SceneObject;
        item.txtGet = item.btnGet.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
        return row.SceneObject;
    }

    private static void TopLeft(RectTransform rt, Vector2 pos)
    {
        // With anchors and pivot in the top-left corner, x counts rightwards and a negative y
        // counts downwards: (156, -72) is 72 units below the top edge.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = pos;
    }
}
