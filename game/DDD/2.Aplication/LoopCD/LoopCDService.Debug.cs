/*
 * Renders one timer's settings and live status as plain text, computing the status through the
 * same GetServerStatus that claims use.
 */
using System.Globalization;
using System.Text;

namespace Game;

public partial class LoopCDService
{
    /// <summary>A few lines describing the timer, for the developer console.</summary>
    public string GetServerDebugInfo(string serverId)
    {
        // This lookup answers an unknown name with a text; GetServerStatus would throw for it.
        if (!serverDataDict.TryGetValue(serverId, out var data)) return "服务器 " + serverId + " 不存在";
        var status = GetServerStatus(serverId);
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("服务器: ").Append(serverId).Append('\n');
        // Dividing as double keeps fractions: 15,000,000 ticks print as 1.5.
        sb.Append(string.Format(c, "间隔: {0}秒", (double)data.intervalTicks / TimeSpan.TicksPerSecond)).Append('\n');
        sb.Append(string.Format(c, "启用: {0}", data.isEnabled)).Append('\n');
        sb.Append("最大累积: ").Append(data.maxAccumulation == -1 ? "无限制" : data.maxAccumulation.ToString(c)).Append('\n');
        sb.Append(string.Format(c, "当前可用: {0}", status.availableCount)).Append('\n');
        sb.Append(string.Format(c, "可触发: {0}", status.canTrigger)).Append('\n');
        // This computes the status a second time, with its own reading of the clock.
        sb.Append("剩余时间: ").Append(GetFormattedRemainingTime(serverId)).Append('\n');
        sb.Append(string.Format(c, "下次触发: {0:yyyy-MM-dd HH:mm:ss}", status.nextTriggerDateTime));
        return sb.ToString();
    }
}
