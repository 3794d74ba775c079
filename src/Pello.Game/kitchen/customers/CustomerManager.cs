/*
 * Keeps customers coming to the counter and tracks them until they walk out. Awake fills a
 * rotating list of kinds, and each in-game event then starts a loop that creates a customer,
 * queues it and walks it to a free place. A customer is in customersToServeQueue, which the queue
 * limit and type caps count, and in activeCustomers from the start of its walk in until it leaves.
 * The place flags are set on the way in and cleared by matching the X on the way out. The
 * stations' searches read the container's children and consider just those whose bubble is
 * showing.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// Brings the day's customers: the roster of kinds come so far, one customer at a time on a timer, each with its type,
/// patience and place at the counter; keeps who is waiting and answers the stations' questions about them.
/// </summary>
/// <remarks>Main thread; one per kitchen panel.</remarks>
public class CustomerManager : SingletonComponent<CustomerManager>
{
    /// <summary>
    /// Both caps are counted over customersToServeQueue before the new customer joins it, so it
    /// does not count itself.
    /// </summary>
    public const int MaxVIP = 1;
    public const int MaxImpatient = 2;

    /// <summary>The counter's places, left to right; the middle one is always tried first.</summary>
    public static readonly float[] Positions = [-744f, -142f, 473f];
    /// <summary>
    /// An index into Positions and positionOccupied.
    /// </summary>
    public const int Middle = 1;

    public CustomerData[] customerData = [];
    public Func<CustomerData, Customer>? customerTemplate;
    public RectTransform? customerContainer;
    public Func<SceneObject>? checkmarkInOrder;
    public float canvasWidth = 1920f;

    /// <summary>
    /// Runs parallel to Positions. A flag goes up when the walk in starts, so a place is reserved
    /// before its customer reaches it.
    /// </summary>
    public readonly bool[] positionOccupied = new bool[3];
    /// <summary>
    /// A rotating list of kinds, not of people: the front kind is taken next and goes to the back.
    /// </summary>
    public readonly List<CustomerData> customerQueue = new();
    public readonly List<Customer> customersToServeQueue = new();
    public readonly List<Customer> activeCustomers = new();
    /// <summary>
    /// Raised in SetCustomerToWalk and lowered through CustomerLeft.
    /// </summary>
    public int currentCustomers;
    public int customerID;
    public int customersServed;

    private int spawnRun;

    /// <summary>The orders of the customers at the counter, in arrival order (none without a kitchen).</summary>
    public static IEnumerable<CustomerOrder?> ActiveOrders() =>
        Instance is { IsDestroyed: false } manager ? manager.activeCustomers.Select(c => c.currentOrder) : [];

    /// <summary>
    /// Seeds the shared random source with the day, from which GetHappyPhrase draws; the roster has
    /// its own generator. Kinds given beforehand are kept, and just an empty array is filled from
    /// the catalogue.
    /// </summary>
    protected override void Awake()
    {
        int day = LevelController.Day;
        GameRandom.Shared.InitState(day);
        if (customerData.Length == 0) customerData = [.. CustomerCatalogue.Current.Kinds];
        customerQueue.AddRange(Roster(customerData, day));
    }

    /// <summary>The kinds come by the day, shuffled by the day alone.</summary>
    public static List<CustomerData> Roster(IEnumerable<CustomerData> kinds, int day)
    {
        // A kind counts from its unlock day itself. The copy made here also keeps the in-place
        // shuffle away from the caller's collection.
        var list = kinds.Where(k => k.unlockDay <= day).ToList();
        new DeterministicRandom(0, day).Shuffle(list); // seeded with the day alone
        return list;
    }

    protected override void OnEnable() => CookingGameStateController.OnInGame += Setup;

    protected override void OnDisable() => CookingGameStateController.OnInGame -= Setup;

    /// <summary>Every start of play (the day's and each continue's) starts its own spawning routine.</summary>
    public void Setup() => GenerateCustomers(++spawnRun).Forget(this);

    /// <summary>
    /// Gives 1 on day 1, 2 on days 2 and 3, and 3 from day 4, which equals the number of counter
    /// places.
    /// </summary>
    public static int QueueLimit(int day) => day <= 1 ? 1 : day <= 3 ? 2 : 3;

    /// <summary>
    /// Shrinks by 0.1 a day: 2.9 on day 1, 2 on day 10, and the floor of 1 from day 20.
    /// </summary>
    public static float SpawnInterval(int day) => Math.Max(3f - 0.1f * day, 1f);

    /// <summary>
    /// Zero before day 10, then 0.10 on day 10, rising by 0.01 a day to the ceiling of 0.15 on day
    /// 15.
    /// </summary>
    public static double VipChance(int day) => day < 10 ? 0 : Math.Min(0.01 * (day - 10) + 0.1, 0.15);

    /// <summary>
    /// Zero before day 5, then 0.20 on day 5 and 0.34 on day 12; the ceiling of 0.35 holds from day
    /// 13.
    /// </summary>
    public static double ImpatientChance(int day) => day < 5 ? 0 : Math.Min(0.02 * (day - 5) + 0.2, 0.35);

    /// <summary>
    /// A normal customer starts at 29.5 on day 1 and reaches the floor of 15 on day 30. Both other
    /// types start at 19.5 and reach 10 on day 20.
    /// </summary>
    public static float Patience(CustomerType type, int day) =>
        type == CustomerType.Normal ? Math.Max(30f - 0.5f * day, 15f) : Math.Max(20f - 0.5f * day, 10f);

    private async Task GenerateCustomers(int run)
    {
        while (true)
        {
            // The routine ends for good here, once the day's number has come or the level is gone;
            // a later in-game event has to start another.
            if (LevelController.Instance is not { } level || level.customersSpawnedToday >= level.customersToSpawnToday) return;
            // With the queue or counter full this pass creates nobody and tries again after the
            // same interval. The check for a free place also ensures that SetCustomerToWalk finds
            // one.
            if (customersToServeQueue.Count < QueueLimit(LevelController.Day) && HasAnyPositionsFree())
            {
                Customer customer = CreateCustomer();
                customer.SceneObject.SetActive(true);
                AddToQueue(customer);
                // Counted after CreateCustomer, which uses the old count as the customer's number
                // in the day, so the first one is drawn with 0.
                level.IncrementCustomersSpawnedToday();
                SetCustomerToWalk(customer);
            }
            await Delay(SpawnInterval(LevelController.Day));
        }
    }

    public Customer CreateCustomer()
    {
        int day = LevelController.Day;
        // Thrown when no kind has been unlocked, as there is then nothing to build.
        CustomerData data = GetUnlockedCustomer() ?? throw new InvalidOperationException("No customer kind has come by day " + day + ".");
        Customer customer = customerTemplate?.Invoke(data) ?? CustomerView.Build(this, data);
        // Set here for customers from a template; CustomerView.Build has already done it for its
        // own.
        customer.data = data;
        int spawned = LevelController.Instance?.customersSpawnedToday ?? 0;
        (customer.type, customer.patience) = Draw(day, spawned, CanAddVIP(), CanAddImpatient());
        return customer;
    }

    /// <summary>A customer's type and patience, drawn from the day and its number in the day.</summary>
    public static (CustomerType, float) Draw(int day, int spawned, bool vipAllowed, bool impatientAllowed)
    {
        // One number decides both types, with the VIP band at the bottom. On day 10 the limits are
        // 0.10 and 0.30: 0.05 gives a VIP, 0.2 an impatient customer and 0.5 a normal one. If a
        // VIP is already queued, 0.05 falls through to impatient, as it is also below 0.30.
        double r = new DeterministicRandom(day, spawned).NextDouble();
        CustomerType type = r < VipChance(day) && vipAllowed ? CustomerType.Vip
            : r < ImpatientChance(day) && impatientAllowed ? CustomerType.Impatient
            : CustomerType.Normal;
        return (type, Patience(type, day));
    }

    /// <summary>
    /// Moves the front kind to the back, so every kind comes once before any repeats. An empty list
    /// gives null.
    /// </summary>
    public CustomerData? GetUnlockedCustomer()
    {
        if (customerQueue.Count == 0) return null;
        CustomerData next = customerQueue[0];
        customerQueue.RemoveAt(0);
        customerQueue.Add(next);
        return next;
    }

    public bool CanAddVIP() => customersToServeQueue.Count(c => c.type == CustomerType.Vip) < MaxVIP;

    public bool CanAddImpatient() => customersToServeQueue.Count(c => c.type == CustomerType.Impatient) < MaxImpatient;

    /// <summary>
    /// Tries the middle, then the left, then the right, and gives -1 when all three are taken.
    /// </summary>
    public int GetAvailablePositionIndex()
    {
        if (!positionOccupied[Middle]) return Middle;
        if (!positionOccupied[0]) return 0;
        return positionOccupied[2] ? -1 : 2;
    }

    public bool HasAnyPositionsFree() => positionOccupied.Any(o => !o);

    /// <summary>
    /// The side follows the sign of the target: 473 is entered from the right, -744 and -142 from
    /// the left. A width of 3840 puts the start at 2070 or -2070.
    /// </summary>
    private float OffScreen(float x) => x > 0 ? canvasWidth / 2 + 150 : -(canvasWidth / 2) - 150;

    public void SetCustomerToWalk(Customer customer)
    {
        int i = GetAvailablePositionIndex();
        // Without a place nothing is changed: the customer is neither counted nor made active.
        if (i < 0) return;
        float x = Positions[i];
        RectTransform rt = customer.Rect;
        rt.AnchoredPosition = new Vector2(OffScreen(x), Customer.CounterY);
        customer.SceneObject.SetAsFirstSibling();
        // Mirrored when coming from the right; the arrival callback sets the scale back.
        customer.Transform.LocalScale = new Vector2(x > 0 ? -1 : 1, 1);
        customerID++;
        customer.StartBob();
        MoveCustomerToPosition(rt, x, customer);
        positionOccupied[i] = true;
        currentCustomers++;
        AddActiveCustomer(customer);
    }

    /// <summary>
    /// The bubble opens on arrival, not before, and Waiting skips a customer without one, so nobody
    /// can be matched while still walking in.
    /// </summary>
    public void MoveCustomerToPosition(RectTransform rect, float x, Customer customer) => customer.WalkTo(x, () =>
    {
        customer.Transform.LocalScale = Vector2.One;
        customer.EnableSpeechBubble();
    });

    /// <summary>
    /// Reserves the new place but leaves the old flag as it is; ReleaseCustomerPosition clears that
    /// one when given its X.
    /// </summary>
    public void MoveCustomerToNextPosition(RectTransform rect, Customer customer)
    {
        int i = GetAvailablePositionIndex();
        if (i < 0) return;
        positionOccupied[i] = true;
        MoveCustomerToPosition(rect, Positions[i], customer);
    }

    public void AddToQueue(Customer customer) => customersToServeQueue.Add(customer);

    /// <summary>
    /// MakeCustomerLeave does not call this, so a customer counts toward the queue limit and type
    /// caps until it is removed here.
    /// </summary>
    public void RemoveCustomer(Customer customer) => customersToServeQueue.Remove(customer);

    public void AddActiveCustomer(Customer customer)
    {
        if (!activeCustomers.Contains(customer)) activeCustomers.Add(customer);
    }

    public void RemoveActiveCustomer(Customer customer) => activeCustomers.Remove(customer);

    public void MakeCustomerLeave(Customer customer)
    {
        // A customer walks out once, whichever way its visit ended.
        if (!activeCustomers.Contains(customer)) return;
        // Taken off first, so that a second call stops at the check above and cannot lower
        // currentCustomers twice.
        RemoveActiveCustomer(customer);
        customer.HideSpeechBubble(0f);
        customer.SceneObject.SetAsFirstSibling();
        float x = customer.Rect.AnchoredPosition.X;
        customer.Transform.LocalScale = new Vector2(x >= 0 ? 1 : -1, 1);
        // Needs the X read before the walk out begins. The place is free from now on, so a
        // newcomer may set off while this customer is still leaving.
        ReleaseCustomerPosition(x);
        customer.StartBob();
        CustomerLeft();
        customer.WalkTo(x >= 0 ? canvasWidth / 2 + 150 : -(canvasWidth / 2) - 150, () =>
        {
            customer.StopBob();
            customer.SceneObject.Destroy();
        });
    }

    public void ReleaseCustomerPosition(float x)
    {
        for (int i = 0; i < Positions.Length; i++)
        {
            // The tolerance grows with the coordinate, about 0.00074 at -744, so just an X
            // standing on a place frees it. The epsilon term matters near zero alone.
            float tolerance = Math.Max(1e-6f * Math.Max(Math.Abs(x), Math.Abs(Positions[i])), 8 * float.Epsilon);
            if (Math.Abs(Positions[i] - x) <= tolerance) positionOccupied[i] = false;
        }
    }

    public void CustomerLeft() => currentCustomers--;

    /// <summary>
    /// Evaluated afresh on each search. A missing container gives an empty sequence.
    /// </summary>
    private IEnumerable<Customer> Waiting() =>
        customerContainer?.SceneObject.Children.Select(c => c.GetComponent<Customer>()).OfType<Customer>().Where(c => !c.IsDestroyed && c.IsSpeechBubbleActive()) ?? [];

    public Customer? FindMatchingCustomerWithSmallestTime(TeaOrder drink) =>
        Lowest(Waiting().Where(c => Customer.FindTeaOrderIndexInOrder(c, drink) >= 0));

    public SceneObject? FindMatchingCustomerContainerRect(ContainerType type)
    {
        FoodItem food = CookingSprites.MapContainerTypeToFoodItem(type);
        return Lowest(Waiting().Where(c => Customer.FindFirstUnservedMatchingItem(c, food) >= 0))?.GetOrderItemRect(type);
    }

    /// <summary>
    /// The strict comparison keeps the earlier of two equal times, and an empty sequence gives
    /// null.
    /// </summary>
    private static Customer? Lowest(IEnumerable<Customer> customers)
    {
        Customer? best = null;
        foreach (Customer c in customers)
            if (best is null || c.GetCustomerTime() < best.GetCustomerTime()) best = c;
        return best;
    }

    /// <summary>
    /// Takes the first match in the container's child order, without comparing the time left.
    /// </summary>
    public Customer? FindMatchingCustomer(ContainerType type) => Waiting().FirstOrDefault(c => CustomerHasContainerType(c, type));

    public Customer? FindMatchingCustomer(TeaOrder drink) => Waiting().FirstOrDefault(c => CustomerHasTeaOrder(c, drink));

    public static bool CustomerHasContainerType(Customer customer, ContainerType type) =>
        customer.currentOrder?.Items.Any(i => i is FoodItem f && CookingSprites.MapFoodItemToContainerType(f) == type) ?? false;

    public static bool CustomerHasTeaOrder(Customer customer, TeaOrder drink) =>
        customer.currentOrder?.Items.Any(i => i is TeaOrder t && AreTeaOrdersEqual(t, drink)) ?? false;

    public static bool AreTeaOrdersEqual(TeaOrder a, TeaOrder b) => a.Tea == b.Tea && a.RequiresMilk == b.RequiresMilk && a.IceAmount == b.IceAmount
        && a.RequiredTopping == b.RequiredTopping && a.RequiredDrinkTopping == b.RequiredDrinkTopping;

    /// <summary>
    /// A full match scores 16. Tea weighs just 1 more than any other trait: a drink wrong in tea
    /// alone scores 12, one wrong in ice alone 13, so tea settles near ties but does not outweigh
    /// two other traits.
    /// </summary>
    public static int CompareTeaOrders(TeaOrder a, TeaOrder b) => (a.Tea == b.Tea ? 4 : 0) + (a.RequiresMilk == b.RequiresMilk ? 3 : 0)
        + (a.IceAmount == b.IceAmount ? 3 : 0) + (a.RequiredTopping == b.RequiredTopping ? 3 : 0) + (a.RequiredDrinkTopping == b.RequiredDrinkTopping ? 3 : 0);

    public List<TeaOrder> GetTeaOrdersFromActiveCustomers() =>
        [.. activeCustomers.SelectMany(c => c.currentOrder?.Items.OfType<TeaOrder>() ?? [])];

    public TeaOrder? FindClosestMatchingTeaOrder(TeaOrder drink)
    {
        TeaOrder? best = null;
        // Starting below zero lets an order that matches in nothing still be chosen, so null means
        // there are no tea orders at all. Ties keep the earlier customer's order.
        int score = -1;
        foreach (TeaOrder t in GetTeaOrdersFromActiveCustomers())
        {
            int s = CompareTeaOrders(t, drink);
            if (s > score) (best, score) = (t, s);
        }
        return best;
    }

    public int GetCustomerID() => customerID;

    public int GetCurrentCustomers() => currentCustomers;

    /// <summary>
    /// Hands out the live list. MakeCustomerLeave removes from it, so a caller that makes customers
    /// leave inside a foreach has to loop over a copy.
    /// </summary>
    public List<Customer> GetAllActiveCustomers() => activeCustomers;

    public string GetHappyPhrase()
    {
        int i = GameRandom.Shared.Range(0, 25);
        // The draw starts at 0 and the keys at 1, so a draw of 0 reads customer_happy_1.
        return LocalizationManager.Instance?.GetLocalizedValue("customer_happy_" + (i + 1)) ?? "";
    }
}
