/*
 * Exercises a table of behaviours from text rows to a chosen action. Row makes a row of strings,
 * Build puts rows into an asset and has the builder turn them into a typed table, and Execute
 * registers callbacks and lets the controller walk that table. Builder, controller and parameters
 * report into the one reports list, which starts empty because xUnit makes a new instance for each
 * test case.
 */
using System.Globalization;
using Modules.BehaviorControl;
using static Modules.BehaviorControl.BehaviorControlAsset;

namespace Game.Tests.Foundation;

public sealed class BehaviorControllerTests
{
    private readonly List<string> reports = [];

    private enum Act
    {
        Strike,
        Flee,
    }

    private enum Aim
    {
        Nearest,
    }

    private enum Check
    {
        Given,
    }

    /// <summary>
    /// A false first condition is not rescued by a true one after it. None in first place still
    /// lets the And after it count, whereas None in second place shuts out itself and what follows,
    /// so the last case holds on its first condition alone.
    /// </summary>
    [Theory]
    [InlineData("And:true, Or:false", true)]
    [InlineData("Or:false, Or:true", false)]
    [InlineData("None:true, And:false", false)]
    [InlineData("And:true, None:false, And:false", true)]
    public void Connecters_decide_which_conditions_count(string conditions, bool expected)
    {
        // Splitting at the comma leaves a space before later connecters, which Enum.Parse ignores.
        var parsed = conditions.Split(',').Select(condition => condition.Split(':'))
            .Select(pair => new Condition("Given", pair[1], Enum.Parse<ConditionConnecter>(pair[0])));

        Assert.Equal(expected, Execute(Row("Strike", conditions: [.. parsed])));
    }

    [Fact]
    public void The_walk_goes_on_until_an_action_succeeds_and_logs_what_it_tried()
    {
        // The first Strike has rate 0, so it is passed over without a log entry. Flee has no
        // callback and fails with a report, the second Strike succeeds, and the last Flee is not
        // reached, or there would be two reports.
        Assert.True(Execute(Row("Strike", successRate: 0), Row("Flee"), Row("Strike"), Row("Flee")));

        Assert.Equal(["InvokeActionCallback: Callback not found.\nAct => Flee"], reports);
        Assert.Equal(
            [("Flee", false), ("Strike", true)],
            BehaviorControlLogger.Instance.Logs.Single().Elements
                .Select(element => (element.ActionNode.Type, element.ActionNode.Result)));
    }

    [Fact]
    public void One_report_lists_every_faulty_row()
    {
        // The null row is skipped but keeps its index, so the fourth row is reported as Record:3.
        // Names are matched by case, which makes "strike" unknown.
        Assert.Null(Build(Row("strike"), null, Row("Flee"), Row("Flee", conditions: [new("Gvien", "", 0)])));

        Assert.Equal(
            "Build Error\n\n----- Record:0 -----\n\nUnknown action type. Act = strike\n\n"
                + "----- Record:3 -----\n\nUnknown condition type. Check = Gvien\n\n",
            Assert.Single(reports));
    }

    [Fact]
    public void A_malformed_parameter_is_reported_and_a_missing_one_thrown()
    {
        var parameter = new Parameter(["abc"], reports.Add);

        Assert.Equal(0, parameter.Get<int>(0));
        Assert.Single(reports);
        Assert.Throws<ArgumentException>(() => parameter.Get<int>(1));
    }

    [Fact]
    public void A_parameter_reads_alike_in_every_culture()
    {
        var machine = CultureInfo.CurrentCulture;
        // Spanish writes the decimal sign as a comma, so a parse by the current culture would not
        // read "0.5" as a half.
        CultureInfo.CurrentCulture = new CultureInfo("es-ES");
        try
        {
            Assert.Equal(0.5f, new Parameter(["0.5"], reports.Add).Get<float>(0));
            Assert.Empty(reports);
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }
    }

    /// <summary>
    /// The defaults make Strike succeed: the target callback stores 3 from the target parameter,
    /// and Strike compares it with the second action parameter, also 3.
    /// </summary>
    private static Behavior Row(string action, float successRate = 1.5f, Condition[]? conditions = null) =>
        new(successRate, action, "x, 3", "Nearest", "3", conditions ?? []);

    private Table? Build(params Behavior?[] rows)
    {
        var asset = new BehaviorControlAsset();
        asset.Set("Wolf", rows, DateTime.UnixEpoch);
        return new BehaviorDataBuilder<Table, Act, Aim, Check>(reports.Add).Build(asset);
    }

    private bool Execute(params Behavior[] rows)
    {
        var controller = new BehaviorController<int, Act, Aim, Check>("Enemies", reports.Add);
        controller.RegisterCallback(Aim.Nearest, (ref target, parameter) => (target = parameter.Get<int>(0)) > 0);
        controller.RegisterCallback(Check.Given, (ref _, parameter) => parameter.Get<bool>(0));
        controller.RegisterCallback(Act.Strike, (ref target, parameter) => target == parameter.Get<int>(1));
        return controller.Execute("Wolf", Build(rows), 0);
    }

    private sealed class Table : BehaviorData<Act, Aim, Check>;
}
