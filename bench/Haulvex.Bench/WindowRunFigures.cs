namespace Haulvex.Bench;

/// <summary>
/// What a run of frames measured: <see cref="BytesPerFrame"/> is the mean over the run, <see cref="Bytes"/>
/// the sums per part (input, engine, 3D draw, UI draw), <see cref="FrameBytes"/> each frame's bytes.
/// </summary>
internal sealed record WindowRunFigures(double Fps, FrameSamples Cpu, FrameSamples Engine, FrameSamples Scene, FrameSamples Ui,
    double ProcessCpuMs, double BytesPerFrame, long[] Bytes, FrameSamples FrameBytes, int Collections);
