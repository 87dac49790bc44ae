namespace Haulvex.Bench;

/// <summary>What a run of frames measured.</summary>
internal sealed record WindowRunFigures(double Fps, FrameSamples Cpu, FrameSamples Engine, FrameSamples Scene, FrameSamples Ui,
    double ProcessCpuMs, double BytesPerFrame, long[] Bytes, int Collections);
