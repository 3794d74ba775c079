using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Pello.Desktop.Tests;

/// <summary>
/// Finds <see cref="WindowFactAttribute"/> tests. Each becomes a <see cref="WindowTestCase"/> in a collection of its
/// own, so window tests run side by side, each in one of the <see cref="WindowWorkers"/>.
/// </summary>
public sealed class WindowFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        factAttribute.GetNamedArgument<bool>(nameof(WindowFactAttribute.InTestProcess))
            ? base.CreateTestCase(discoveryOptions, testMethod, factAttribute)
            : new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(),
            WindowTestCase.Alone(testMethod, null), null);
}

/// <summary>Finds <see cref="WindowTheoryAttribute"/> tables: every row is a <see cref="WindowTestCase"/> of its own.</summary>
public sealed class WindowTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(ITestFrameworkDiscoveryOptions discoveryOptions,
        ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(),
            WindowTestCase.Alone(testMethod, dataRow), dataRow)];

    // A row the worker could not be sent (data that cannot be serialized, or a run that does not enumerate theories
    // when it discovers them) would run in the test process, where no window may open.
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(ITestFrameworkDiscoveryOptions discoveryOptions,
        ITestMethod testMethod, IAttributeInfo theoryAttribute) =>
        [new ExecutionErrorTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(),
            testMethod, "A window theory needs rows of plain data (InlineData), enumerated when the tests are discovered.")];
}

/// <summary>A window test, run in one of the <see cref="WindowWorkers"/> instead of the test process.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public WindowTestCase() { }

    public WindowTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay methodDisplay, TestMethodDisplayOptions methodDisplayOptions,
        ITestMethod testMethod, object[]? testMethodArguments)
        : base(diagnosticMessageSink, methodDisplay, methodDisplayOptions, testMethod, testMethodArguments) { }

    /// <summary>
    /// The method in a collection of its own (one per row), still defined by the class's collection. Collections are
    /// what xunit runs side by side; the display that collection's fixture stands for is never opened here.
    /// </summary>
    internal static ITestMethod Alone(ITestMethod method, object[]? row)
    {
        var collection = method.TestClass.TestCollection;
        string name = $"{method.TestClass.Class.Name}.{method.Method.Name}({(row is null ? "" : SerializationHelper.Serialize(row))})";
        var id = new Guid(MD5.HashData(Encoding.UTF8.GetBytes(name)));
        var alone = new TestCollection(collection.TestAssembly, collection.CollectionDefinition, name, id);
        return new TestMethod(new TestClass(alone, method.TestClass.Class), method.Method);
    }

    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        new WindowTestCaseRunner(this, DisplayName, SkipReason, constructorArguments, TestMethodArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();

    private sealed class WindowTestCaseRunner(IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments,
        object[] testMethodArguments, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, messageBus, aggregator, cancellationTokenSource)
    {
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments,
            System.Reflection.MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new WindowTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes,
                new ExceptionAggregator(aggregator), cancellationTokenSource);
    }

    private sealed class WindowTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments,
        System.Reflection.MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource)
    {
        protected override async Task<Tuple<decimal, string>> InvokeTestAsync(ExceptionAggregator aggregator)
        {
            var run = new WindowRun(TestClass.FullName!, TestMethod.Name,
                TestMethodArguments is { Length: > 0 } args ? SerializationHelper.Serialize(args) : null);
            var result = await WindowWorkers.RunAsync(run);
            if (!result.Passed) aggregator.Add(new WindowTestFailure(result.Failure ?? "failed", result.Stack));
            return Tuple.Create((decimal)result.Seconds, "");
        }
    }
}

/// <summary>One window test for a worker: the class, the method and its row (serialized by xunit).</summary>
public sealed record WindowRun(string Class, string Method, string? Arguments);

/// <summary>What a worker tells of a window test it ran.</summary>
public sealed record WindowResult(bool Passed, string? Failure, string? Stack, double Seconds);

/// <summary>A window test's failure as the worker saw it: its exception's type and message, and its stack.</summary>
public sealed class WindowTestFailure(string message, string? stack) : Exception(message)
{
    public override string? StackTrace => stack;
}
