namespace Haulvex.Hosting;

/// <summary>A check after every frame of a run (the monkey's soft-lock watch); an error line stops the run.</summary>
internal interface IRunWatch
{
    string? AfterFrame(GameLoop loop);
}
