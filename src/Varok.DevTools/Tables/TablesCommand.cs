/*
 * Runs the three generating steps in order on one generator and turns the outcome into an exit
 * code, 0 for success and 1 for failure.
 */
using System.CommandLine;

namespace Varok.DevTools.Tables;

/// <summary>The command that runs the <see cref="TableGenerator"/>.</summary>
internal sealed class TablesCommand : Command
{
    public TablesCommand() : base("tables", "Rewrites the table classes, ConfigTable and the enums from content/Data.") =>
        SetAction(_ => Run());

    private static int Run()
    {
        try
        {
            var generator = new TableGenerator(TableGenerator.FindRoot(AppContext.BaseDirectory));
            generator.GenDatatable();
            generator.GenConfigTable();
            generator.GenTableEnum();
            // A step can also fail without throwing, which shows only in this flag, so it is read
            // after the last step.
            return generator.HasFailed ? 1 : 0;
        }
        catch (Exception failure) when (failure is InvalidDataException || AtomicFile.IsDiskFailure(failure))
        {
            Log.Error(failure.Message);
            return 1;
        }
    }
}
