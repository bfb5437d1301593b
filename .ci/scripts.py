"""Replays the window scripts of tests/scripts/ as their heads declare, side by side on separate X displays.

Usage: scripts.py WORKDIR [NAME...]  (run from the repository root; with names, only those scripts and the ones
they follow). WORKDIR may have been used before: each script's data folder and the loopback server's store are
made afresh. A script declares how it is run in "#:" lines at its head (comments to the script player):

    #: fixture --write-patient-hospital --blocked   the bench tool writes its data folder first
    #: fixture-log TEXT      the writer's output holds TEXT (one check)
    #: flags --dev           more options for the game
    #: screen 1920x1080      an X screen and window of that size; its screenshots are that size and filled
    #: server                plays online against the loopback server (one for the whole run)
    #: on NAME               plays after NAME on NAME's data folder
    #: after NAME            plays after NAME (on a data folder of its own)
    #: manual                not run here (a longer run to watch by hand)
    #: timeout SECONDS       hang guard (default 600)
    #: exit N                the exit code wanted (default 0; one check)
    #: log TEXT              the game's log holds TEXT (one check each, like the lines below)
    #: no-log TEXT           ... does not hold TEXT
    #: log-once TEXT | TEXT  exactly one line holds one of the texts
    #: server-log TEXT       the loopback server's log holds TEXT
    #: file NAME TEXT        the data folder's file NAME holds TEXT
    #: save CHECK ARGS       the saved game passes the bench tool's --check-save CHECK ARGS

A TEXT is matched as it stands, except that a leading "^" ties it to the start of a line and a trailing "$" to
its end. Each "N screenshot PATH" line of the script is one more check (.ci/check_png.py). Scripts joined by
"on"/"after" form one job; jobs run at once, one X display each. The last line is "N passed, N failed".
"""
import json, os, re, shlex, shutil, subprocess, sys, threading, time
from concurrent.futures import ThreadPoolExecutor

GAME = 'src/Desktop/bin/Release/net10.0/Wardex.dll'
BENCH = 'bench/bin/Release/net10.0/Benchmarks.dll'
SERVER = 'tests/GameServer/bin/Release/net10.0/Wardex.GameServer.dll'
# The fixtures are played from one fixed instant, a Wednesday morning (the sample city events differ at the
# weekend), whatever day CI runs on.
FIXTURE_CLOCK = '2026-01-07T10:00:00Z'
SCREEN = '1280x720'
print_lock = threading.Lock()


class Script:
    def __init__(self, path):
        self.path, self.name = path, os.path.basename(path)[:-4]
        self.keys, self.shots, self.last_frame = [], [], 0
        for line in open(path, encoding='utf-8'):
            if line.startswith('#:'):
                key, _, value = line[2:].strip().partition(' ')
                self.keys.append((key, value.strip()))
            elif not line.startswith('#') and line.split()[:1] and line.split()[0].isdigit():
                words = line.split(None, 2)
                self.last_frame = max(self.last_frame, int(words[0]))
                if len(words) == 3 and words[1] == 'screenshot':
                    self.shots.append(words[2].strip())
        known = {'manual', 'fixture', 'fixture-log', 'flags', 'screen', 'server', 'on', 'after', 'timeout', 'exit',
                 'log', 'no-log', 'log-once', 'server-log', 'file', 'save'}
        for key, _ in self.keys:
            if key not in known:
                raise SystemExit('%s: unknown head key "#: %s"' % (path, key))
        one = lambda key, default=None: next((v for k, v in self.keys if k == key), default)
        self.fixture, self.screen, self.server = one('fixture'), one('screen'), one('server') is not None
        self.on, self.after, self.manual = one('on'), one('after'), one('manual') is not None
        self.flags = shlex.split(one('flags', ''))
        self.exit, self.timeout = int(one('exit', '0')), int(one('timeout', '600'))
        self.log = None

    @property
    def follows(self):
        return self.on or self.after


def holds(text, pattern):
    """Whether TEXT holds PATTERN, a literal text with an optional ^ at its start and $ at its end."""
    start, end = pattern.startswith('^'), pattern.endswith('$') and len(pattern) > 1
    literal = re.escape(pattern[1 if start else 0:len(pattern) - (1 if end else 0)])
    return re.search(('^' if start else '') + literal + ('$' if end else ''), text, re.M) is not None


def read(path):
    try:
        return open(path, encoding='utf-8', errors='replace').read()
    except OSError:
        return ''


class Run:
    def __init__(self, work):
        self.work, self.passed, self.failed, self.server_url, self.server_log = work, 0, 0, None, None

    def check(self, script, name, ok, detail=''):
        with print_lock:
            if ok:
                self.passed += 1
            else:
                self.failed += 1
                print('FAILED: %s: %s%s' % (script.name, name, ('\n    ' + detail.strip().replace('\n', '\n    ')) if detail.strip() else ''))
        return ok

    def start_display(self, screen):
        """A new X server on a free display (Xvfb picks it): its process and display name."""
        read_end, write_end = os.pipe()
        proc = subprocess.Popen(['Xvfb', '-displayfd', str(write_end), '-screen', '0', screen + 'x24', '-nolisten', 'tcp'],
                                pass_fds=[write_end], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        os.close(write_end)
        with os.fdopen(read_end) as pipe:
            number = pipe.readline().strip()
        if not number:
            proc.kill()
            raise RuntimeError('Xvfb did not start')
        return proc, ':' + number

    def start_server(self):
        port_file, self.server_log = os.path.join(self.work, 'server-port'), os.path.join(self.work, 'server.log')
        # The last run's port and players would be taken for this run's.
        db = os.path.join(self.work, 'server.db')
        for old in (port_file, db, db + '-wal', db + '-shm', db + '-journal'):
            if os.path.exists(old):
                os.remove(old)
        subprocess.run(['dotnet', 'build', 'tests/GameServer', '-c', 'Release', '-v', 'q', '-nologo'],
                       stdout=open(os.path.join(self.work, 'server-build.log'), 'w'), stderr=subprocess.STDOUT)
        proc = subprocess.Popen(['dotnet', SERVER, '--port', '0', '--port-file', port_file, '--db', db],
                                stdout=open(self.server_log, 'w'), stderr=subprocess.STDOUT)
        for _ in range(100):
            if read(port_file).strip():
                break
            time.sleep(0.1)
        self.server_url = 'http://127.0.0.1:' + read(port_file).strip()
        return proc

    def write_fixture(self, script, data):
        verb, *args = shlex.split(script.fixture)
        # Online the server's clock is the game's: the fixture is written at the real time, and without its save
        # time, so that the time from writing to the login is no time away.
        clock = [] if script.server else ['--clock', FIXTURE_CLOCK]
        log = os.path.join(self.work, script.name + '-data.log')
        with open(log, 'w') as out:
            subprocess.run(['dotnet', BENCH, verb, data, *args, *clock], stdout=out, stderr=subprocess.STDOUT)
        if script.server:
            prefs_file = os.path.join(data, 'prefs.json')
            prefs = json.load(open(prefs_file))
            prefs['strings'].pop('logout_timestamp', None)
            json.dump(prefs, open(prefs_file, 'w'), indent=2)
        for key, text in script.keys:
            if key == 'fixture-log':
                self.check(script, 'the fixture writer said "%s" (see %s)' % (text, log), holds(read(log), text), read(log)[-1500:])

    def play(self, script, data, display):
        """Runs the script in the window on DISPLAY against DATA, then its checks."""
        for shot in script.shots:
            if os.path.exists(shot):
                os.remove(shot)
        options = list(script.flags)
        if script.screen:
            options += ['--window-size', script.screen]
        if script.server:
            options += ['--server', self.server_url]
        else:
            # A saved hospital (a fixture, or the last run's) is played on from the time it was saved, so however
            # long ago that was no welcome back, catch-up or expired timer comes between; a fresh data folder
            # starts at the fixtures' instant.
            try:
                saved = json.load(open(os.path.join(data, 'prefs.json')))['strings']['logout_timestamp']
            except (OSError, ValueError, KeyError):
                saved = FIXTURE_CLOCK
            options += ['--clock', str(saved)]
        script.log = os.path.join(self.work, script.name + '.log')
        # The limit only catches a hung run: a script plays frame by frame, so a slower machine takes longer the same way.
        with open(script.log, 'w') as out:
            try:
                rc = subprocess.run(['dotnet', GAME, '--script', script.path, '--data-dir', data, *options], stdout=out,
                                    stderr=subprocess.STDOUT, env=dict(os.environ, DISPLAY=display), timeout=script.timeout).returncode
            except subprocess.TimeoutExpired:
                rc = 'a hang, stopped after %d s' % script.timeout
        good = self.check(script, 'exits %d (got %s; see %s)' % (script.exit, rc, script.log), rc == script.exit)
        log = read(script.log)
        for key, value in script.keys:
            if key == 'log':
                good &= self.check(script, 'the log holds "%s"' % value, holds(log, value))
            elif key == 'no-log':
                good &= self.check(script, 'the log does not hold "%s"' % value, not holds(log, value))
            elif key == 'log-once':
                texts = [t.strip() for t in value.split('|')]
                count = sum(1 for line in log.splitlines() if any(holds(line, t) for t in texts))
                good &= self.check(script, 'one log line holds "%s" (found %d)' % (value, count), count == 1)
            elif key == 'server-log':
                good &= self.check(script, 'the server log holds "%s"' % value, holds(read(self.server_log or ''), value))
            elif key == 'file':
                name, _, text = value.partition(' ')
                good &= self.check(script, '%s in the data folder holds "%s"' % (name, text), holds(read(os.path.join(data, name)), text))
            elif key == 'save':
                result = subprocess.run(['dotnet', BENCH, '--check-save', data, *shlex.split(value)], capture_output=True, text=True)
                good &= self.check(script, 'save ' + value, result.returncode == 0, result.stdout + result.stderr)
        for shot in script.shots:
            size = ['--size', script.screen] if script.screen else []
            result = subprocess.run([sys.executable, '.ci/check_png.py', shot, *size], capture_output=True, text=True)
            good &= self.check(script, 'screenshot %s%s' % (shot, ' is %s and filled' % script.screen if size else ''), result.returncode == 0, result.stdout)
        if not good:
            with print_lock:
                print('--- last lines of %s:\n%s' % (script.log, '\n'.join(log.splitlines()[-20:])))

    def job(self, chain, displays):
        try:
            self.play_chain(chain, displays)
        except Exception as e:  # a display or a tool that would not start: the chain's first script fails
            self.check(chain[0], 'its job could not run: %s' % e, False)

    def play_chain(self, chain, displays):
        """Plays a chain of scripts in order on one display: one from the pool, or one of its own for another screen size."""
        started, times = time.time(), []
        screen = chain[0].screen or SCREEN
        own = self.start_display(screen) if screen != SCREEN else None
        display = own[1] if own else displays.get()
        folders = {}
        try:
            for script in chain:
                begun = time.time()
                data = folders[script.on] if script.on else os.path.join(self.work, script.name + '-data')
                if not script.on:
                    # A folder used before (a WORKDIR run again) starts empty, as on a first run.
                    shutil.rmtree(data, ignore_errors=True)
                if script.fixture:
                    self.write_fixture(script, data)
                folders[script.name] = data
                self.play(script, data, display)
                times.append('%s %.0f s' % (script.name, time.time() - begun))
        finally:
            if own:
                own[0].kill()
            else:
                displays.put(display)
        with print_lock:
            print('job %.0f s: %s' % (time.time() - started, ', '.join(times)), flush=True)


def chains(scripts):
    """The scripts grouped into jobs: each one that follows another after it, in its job; longest jobs first."""
    by_name = {s.name: s for s in scripts}
    root = lambda s: root(by_name[s.follows]) if s.follows else s
    jobs = {}
    for s in scripts:
        if s.follows and s.follows not in by_name:
            raise SystemExit('%s follows %s, which is not a script' % (s.path, s.follows))
        jobs.setdefault(root(s).name, []).append(s)
    depth = lambda s: depth(by_name[s.follows]) + 1 if s.follows else 0
    ordered = [sorted(chain, key=lambda s: (depth(s), s.name)) for chain in jobs.values()]
    return sorted(ordered, key=lambda chain: -sum(s.last_frame + (300 if s.fixture else 0) for s in chain))


def main():
    import queue
    work, wanted = sys.argv[1], set(sys.argv[2:])
    os.makedirs(work, exist_ok=True)
    scripts = [Script(os.path.join('tests/scripts', f)) for f in sorted(os.listdir('tests/scripts')) if f.endswith('.txt')]
    scripts = [s for s in scripts if not s.manual]
    jobs = [c for c in chains(scripts) if not wanted or wanted & {s.name for s in c}]
    run, started = Run(work), time.time()
    size = int(os.environ.get('CI_JOBS') or max(1, min(os.cpu_count() or 1, 6)))
    displays, servers = queue.Queue(), []
    for _ in range(min(size, len(jobs))):
        servers.append(run.start_display(SCREEN))
        displays.put(servers[-1][1])
    server = run.start_server() if any(s.server for c in jobs for s in c) else None
    try:
        with ThreadPoolExecutor(max_workers=size) as pool:
            for future in [pool.submit(run.job, chain, displays) for chain in jobs]:
                future.result()
    finally:
        for proc, _ in servers:
            proc.kill()
        if server:
            server.kill()
    print('%d window scripts in %d jobs, %d at a time: %.0f s' % (sum(map(len, jobs)), len(jobs), size, time.time() - started))
    print('%d passed, %d failed' % (run.passed, run.failed))


if __name__ == '__main__':
    main()
