namespace TavrixFrameworkV3;

/// <summary>Batching switches of the render pipeline; our renderer has none to switch, so only the log line remains.</summary>
public static class PipelineBatchingConfigurator
{
    public static void ConfigurePipeline() =>
        LogUtils.Log(nameof(PipelineBatchingConfigurator), "ConfigurePipeline");
}
