namespace Vantor.DebugTool;

// The pages about the device and the application.
public partial class Debugger
{
    const string Unknown = "unknown";

    Vector2 _scrollSystemView;

    static void DrawMemoryPage()
    {
        BeginPage("Memory Information", buttons: 2).Dispose();
        if (Gui.Button("卸载未使用的资源"))
            Drawing.ReleaseUnused();
        if (Gui.Button("使用GC垃圾回收"))
            GC.Collect();
    }

    void DrawSystemPage()
    {
        (MachineFacts machine, GraphicsFacts graphics) = (Device.Machine, Device.Graphics);
        Gui.Label("System Information");
        using (Gui.ScrollArea(ref _scrollSystemView, Gui.Remaining.Y))
        {
            Fact("操作系统：", machine.OperatingSystem);
            Fact("系统内存：", machine.MemoryMegabytes, "MB");
            Fact("处理器：", machine.Processor);
            Fact("处理器数量：", machine.ProcessorCount);
            Fact("显卡：", graphics.Name);
            Fact("显卡类型：", graphics.Api);
            Fact("显存：", graphics.MemoryMegabytes, "MB");
            Fact("显卡标识：", graphics.Id);
            Fact("显卡供应商：", graphics.Vendor);
            Fact("显卡供应商标识码：", graphics.VendorId);
            Fact("设备模式：", machine.Model);
            Fact("设备名称：", machine.Name);
            Fact("设备类型：", machine.Kind);
            Fact("设备标识：", Device.Id);
        }
    }

    static void DrawScreenPage()
    {
        MonitorFacts monitor = Display.Monitor;
        using (BeginPage("Screen Information", buttons: 1))
        {
            Fact("DPI：", monitor.Dpi);
            Fact("分辨率：", $"{monitor.Width} x {monitor.Height} @ {monitor.RefreshRate}Hz");
        }
        if (Gui.Button("全屏"))
            Display.IsFullScreen = !Display.IsFullScreen;
    }

    static void DrawQualityPage()
    {
        string mark = Quality.Level switch
        {
            Quality.Lowest => " [最低]",
            Quality.Highest => " [最高]",
            _ => "",
        };
        using (BeginPage("Quality Information", buttons: 2))
            Fact("图形质量：", Quality.Level + mark);
        if (Gui.Button("降低一级图形质量"))
            Quality.Level--;
        if (Gui.Button("提升一级图形质量"))
            Quality.Level++;
    }

    static void DrawEnvironmentPage()
    {
        using (BeginPage("Environment Information", buttons: 1))
        {
            Fact("项目名称：", App.Name);
            Fact("项目版本：", App.Version);
            Fact("Engine版本：", Engine.Version);
            Fact("公司名称：", App.Company);
        }
        if (Gui.Button("退出程序"))
            App.Quit();
    }

    /// <summary>The heading, and a box that leaves room for that many buttons below it.</summary>
    static Gui.Scope BeginPage(string heading, int buttons)
    {
        Gui.Label(heading);
        return Gui.Box(Gui.Remaining.Y - buttons * (Gui.ButtonHeight + Gui.Gap));
    }

    static void Fact(string label, string? value) => Gui.Label(label + (value ?? Unknown));

    static void Fact(string label, int? value, string unit = "") => Fact(label, value is null ? null : $"{value}{unit}");
}
